/*
 * Converts JSON keys into sorted arrays for ClipReader and RigReader. Numbers, offsets, scales and
 * colours share one path that packs each value into a Vector4, while names become NamedKeys. Both
 * paths check the times first and throw InvalidDataException, prefixed with the caller's location
 * text.
 */
using System.Numerics;
using SkiaSharp;

namespace Tavolen.Platform.Animation.Loading;

/// <summary>Turns written keys into keyframes, in time order, for each kind of value.</summary>
internal static class KeyReader
{
    /// <summary>
    /// The number goes into X, and a key without a value counts as 0.
    /// </summary>
    public static Keyframe[] Numbers(List<KeyJson> keys, string where) =>
        Sorted(keys, where, k => new Vector4(k.Value ?? 0f, 0f, 0f, 0f));

    /// <summary>Moves: x and y, each 0 when absent.</summary>
    public static Keyframe[] Offsets(List<KeyJson> keys, string where) =>
        Sorted(keys, where, k => new Vector4(k.X ?? 0f, k.Y ?? 0f, 0f, 0f));

    /// <summary>Scales: x and y, each falling back to the value for both, then to 1.</summary>
    public static Keyframe[] Scales(List<KeyJson> keys, string where) =>
        Sorted(keys, where, k => new Vector4(k.X ?? k.Value ?? 1f, k.Y ?? k.Value ?? 1f, 0f, 0f));

    public static Keyframe[] Colors(List<KeyJson> keys, string where) =>
        Sorted(keys, where, k => ParseColor(k.Color, where));

    public static NamedKey[] Names(List<KeyJson> keys, string where)
    {
        CheckTimes(keys, where);
        return [.. keys.OrderBy(k => k.Time).Select(k => new NamedKey(k.Time, k.Name))];
    }

    /// <summary>
    /// The sort is stable, so keys at the same time keep their file order; Keyframes.Sample then
    /// jumps to the later one at that moment.
    /// </summary>
    private static Keyframe[] Sorted(List<KeyJson> keys, string where, Func<KeyJson, Vector4> value)
    {
        CheckTimes(keys, where);
        return [.. keys.OrderBy(k => k.Time).Select(k => new Keyframe(k.Time, value(k), k.Ease))];
    }

    private static void CheckTimes(List<KeyJson> keys, string where)
    {
        if (keys.Count == 0)
        {
            throw new InvalidDataException($"{where} has no keys.");
        }

        // NaN is not below 0, so it needs the finite test; Keyframes relies on comparable, ordered
        // times.
        if (keys.Exists(k => k.Time < 0f || !float.IsFinite(k.Time)))
        {
            throw new InvalidDataException($"{where} has a key before 0 s.");
        }
    }

    private static Vector4 ParseColor(string? text, string where)
    {
        if (text is null || !SKColor.TryParse(text, out var color))
        {
            throw new InvalidDataException($"{where} has a key whose colour \"{text}\" is not #rrggbb or #rrggbbaa.");
        }

        // Scales the byte channels to 0..1 in the order red, green, blue, alpha: "#ff0000" gives
        // (1, 0, 0, 1).
        return new Vector4(color.Red, color.Green, color.Blue, color.Alpha) / 255f;
    }
}
