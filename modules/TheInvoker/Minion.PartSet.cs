using System.Numerics;

namespace Zeltor.TheInvoker;

public sealed partial class Minion
{
    /// <summary>The resting local pose of one body part.</summary>
    public struct PartSet
    {
        public Vector3 localPos;
        public Quaternion localRot;
    }
}
