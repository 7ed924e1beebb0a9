using SkiaSharp;

namespace Tavolen.Platform.Widgets;

/// <summary>The part of a rectangle (y up) that a fill shows, as a rectangle or, for a sweep, a wedge.</summary>
public static class FillGeometry
{
    private const int SweepSegments = 64;

    /// <summary>The shown part of a linear fill; the whole rectangle for other methods.</summary>
    public static SKRect Linear(SKRect rect, FillMethod method, FillOrigin origin, float amount)
    {
        var t = Math.Clamp(amount, 0f, 1f);
        var r = rect.Standardized;
        return method switch
        {
            FillMethod.Horizontal when origin == FillOrigin.Right => r with { Left = r.Right - (r.Width * t) },
            FillMethod.Horizontal => r with { Right = r.Left + (r.Width * t) },
            FillMethod.Vertical when origin == FillOrigin.Top => r with { Top = r.Bottom - (r.Height * t) },
            FillMethod.Vertical => r with { Bottom = r.Top + (r.Height * t) },
            _ => r,
        };
    }

    /// <summary>A wedge from the centre, sweeping clockwise from the origin's clock position.</summary>
    public static SKPath Sweep(SKRect rect, FillOrigin origin, float amount)
    {
        var t = Math.Clamp(amount, 0f, 1f);
        var r = rect.Standardized;
        using var path = new SKPathBuilder();
        if (t <= 0f)
        {
            return path.Detach();
        }

        if (t >= 1f)
        {
            path.AddRect(r);
            return path.Detach();
        }

        var centre = new SKPoint(r.MidX, r.MidY);
        var reach = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height));
        var start = StartAngle(origin);
        var steps = Math.Max(2, (int)MathF.Ceiling(SweepSegments * t));
        path.MoveTo(centre);
        for (var i = 0; i <= steps; i++)
        {
            // y points up, so a clockwise sweep turns towards smaller angles.
            var angle = start - (2f * MathF.PI * t * i / steps);
            path.LineTo(centre.X + (reach * MathF.Cos(angle)), centre.Y + (reach * MathF.Sin(angle)));
        }

        path.Close();
        return path.Detach();
    }

    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => -MathF.PI / 2f,
        FillOrigin.Left => MathF.PI,
        _ => MathF.PI / 2f,
    };
}
