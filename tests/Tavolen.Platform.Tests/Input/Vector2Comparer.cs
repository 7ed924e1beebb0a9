using System.Numerics;

namespace Tavolen.Platform.Tests.Input;

/// <summary>Compares points to within a tolerance, for positions that went through a window and back.</summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector2 obj) => 0;
}
