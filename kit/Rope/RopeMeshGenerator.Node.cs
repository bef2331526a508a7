using System.Numerics;
using Zeltor.Platform;

namespace RopeCreator;

public static partial class RopeMeshGenerator
{
    /// <summary>One ring of the tube inside a shared vertex array: its centre vertex, then <see cref="amount"/> ring vertices.</summary>
    public struct Node
    {
        private readonly Vector3[] vertices;
        private readonly int amount;
        private int currentPosition;

        /// <summary>A node on a shared array; the bone's local position becomes its first (centre) vertex.</summary>
        public Node(Transform bone, Vector3[] vectors, int amount, int startAt)
        {
            vertices = vectors;
            this.amount = amount;
            Bone = bone;
            StartAt = startAt;
            currentPosition = startAt;
            Add(bone.LocalPosition);
        }

        /// <summary>A node with an array of its own, <paramref name="amount"/> + 1 vertices long.</summary>
        public Node(Transform bone, int amount, int startAt)
            : this(bone, new Vector3[amount + 1], amount, 0)
        {
            StartAt = startAt;
        }

        /// <summary>A node whose array is empty: nothing is written.</summary>
        public Node(int amount, Transform bone, int startAt)
        {
            vertices = [];
            this.amount = amount;
            Bone = bone;
            StartAt = startAt;
            currentPosition = startAt;
        }

        public Transform Bone { get; }

        public int StartAt { get; }

        public readonly Vector3 Center => Bone.Position;

        /// <summary>Vertices of the node: the centre and the ring.</summary>
        public readonly int Size => amount + 1;

        public void Add(Vector3 point)
        {
            if ((uint)currentPosition >= (uint)vertices.Length)
                throw new InvalidOperationException($"rope node at {StartAt} is full: it holds {Size} vertices");
            vertices[currentPosition++] = point;
        }

        /// <summary>The index of <paramref name="point"/> in the shared array, or -1.</summary>
        public readonly int IndexOf(Vector3 point) => Array.IndexOf(vertices, point);

        public readonly Vector3 PointAt(int index) => vertices[index];

        public readonly Vector3[] ToArray() => (Vector3[])vertices.Clone();

        /// <summary>
        /// Writes the end cap: a fan from the centre to the ring. <paramref name="outward"/> is -1 for the rope's start
        /// and +1 for its end, so each cap faces away from the rope.
        /// </summary>
        public readonly void GetTriangles(int[] bucket, ref int startAt, int outward)
        {
            int s = StartAt;
            for (int j = 0; j < amount; j++)
            {
                int next = (j + 1) % amount;
                int a = s + 1 + next, b = s + 1 + j;
                bucket[startAt++] = outward < 0 ? a : b;
                bucket[startAt++] = outward < 0 ? b : a;
                bucket[startAt++] = s;
            }
        }

        /// <summary>Writes the side wall from this ring to <paramref name="otherNode"/>'s, facing outward.</summary>
        public readonly void GetTrianglesTo(Node otherNode, int[] trianglesArray, ref int startTrianglesIndex)
        {
            int sa = StartAt + 1, sb = otherNode.StartAt + 1;
            for (int j = 0; j < amount; j++)
            {
                int next = (j + 1) % amount;
                trianglesArray[startTrianglesIndex++] = sa + next;
                trianglesArray[startTrianglesIndex++] = sb + next;
                trianglesArray[startTrianglesIndex++] = sa + j;
                trianglesArray[startTrianglesIndex++] = sb + next;
                trianglesArray[startTrianglesIndex++] = sb + j;
                trianglesArray[startTrianglesIndex++] = sa + j;
            }
        }
    }
}
