using System.Numerics;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>Compares colours and other vectors to within a tolerance on each part.</summary>
internal sealed class Vector4Near(float tolerance) : IEqualityComparer<Vector4>
{
    public bool Equals(Vector4 x, Vector4 y) => Vector4.Abs(x - y) is var d
        && d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance && d.W <= tolerance;

    public int GetHashCode(Vector4 obj) => 0;
}
