using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>A transform with the local placement it had when the ragdoll started, to put it back on a grab.</summary>
public record struct TransformSet(Transform transform, Quaternion localRotation, Vector3 localPosition);
