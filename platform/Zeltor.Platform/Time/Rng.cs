/*
 * Passes each draw to the RandomSource of the engine that Engine.Require() returns. Callers share
 * one sequence, so reading a property twice makes two draws, and an added draw shifts the later
 * ones.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The current engine's random numbers, for game code.</summary>
public static class Rng
{
    private static RandomSource Source => Engine.Require().Random;

    public static float Value => Source.Value;

    public static float Range(float min, float max) => Source.Range(min, max);

    public static int Range(int min, int max) => Source.Range(min, max);

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();

    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere();

    public static Vector3 OnUnitSphere => Source.OnUnitSphere();

    public static Quaternion Rotation => Source.Rotation();
}
