namespace Tavolen.Platform.Drawing;

/// <summary>A component that fades its node and everything below it.</summary>
public interface IOpacityGroup
{
    /// <summary>0 invisible to 1 opaque; multiplies with the parents' opacity.</summary>
    float Opacity { get; }
}
