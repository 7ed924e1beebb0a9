/*
 * Checks WholeFile.Broken, which gives null for a whole file and something else for a damaged one.
 * Whole builds valid bytes for each name in Files, and the theory damages them in two ways: cut to
 * the first half, and overwritten from a third of the way in.
 */
using System.Text;
using SkiaSharp;
using Tavolen.Game.Core.Save;

namespace Tavolen.Tools.Tests;

/// <summary>The check the kill and damage tools make of each kept file: whole files pass, cut ones do not.</summary>
public sealed class WholeFileTests
{
    public static TheoryData<string> Files =>
        ["data.dat", "ads_data.dat", "preferences.json", "GameEvent/Quests/Combo_Five.quest", "analytics.jsonl",
            "profile_pic.png"];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_whole_file_reads_and_the_same_file_cut_in_half_or_written_over_does_not(string file)
    {
        var bytes = Whole(file);
        // For 68 bytes this is 22 bytes of noise, written over bytes 22 to 43; the fixed seed
        // makes the same noise on each run.
        var garbage = new byte[Math.Max(8, bytes.Length / 3)];
        new Random(7).NextBytes(garbage);
        var overwritten = bytes.ToArray();
        garbage.CopyTo(overwritten, bytes.Length / 3);

        Assert.Null(WholeFile.Broken(file, bytes));
        Assert.NotNull(WholeFile.Broken(file, bytes[..(bytes.Length / 2)]));
        Assert.NotNull(WholeFile.Broken(file, overwritten));
    }

    /// <summary>
    /// The container itself is valid here, so only a look at the decoded text can reject it.
    /// </summary>
    [Fact]
    public void A_save_must_hold_a_saved_game_not_just_any_text_in_its_container()
    {
        Assert.NotNull(WholeFile.Broken("data.dat", SaveContainer.Encode("[1, 2, 3]")));
    }

    /// <summary>
    /// The data.dat arm must come before the general .dat arm; .json and .quest names fall through
    /// to the last one.
    /// </summary>
    private static byte[] Whole(string file) => Path.GetExtension(file) switch
    {
        ".dat" when file == "data.dat" => SaveFile.Write(new GameData { userID = "player" }),
        ".dat" => SaveContainer.Encode("""{"counters":[{"place":"default","count":1}]}"""),
        ".jsonl" => Encoding.UTF8.GetBytes(
            "{\"event\":\"start\",\"at\":1}\n{\"event\":\"level_won\",\"level\":\"1_4\",\"at\":2}\n"),
        ".png" => Picture(),
        _ => Encoding.UTF8.GetBytes("""{"sound":"1","music":"0","language":"English"}"""),
    };

    private static byte[] Picture()
    {
        using var bitmap = new SKBitmap(40, 40);
        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                // The product reaches 1521 and wraps to a byte, while the other two channels stop
                // at 234.
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 6), (byte)(y * 6), (byte)(x * y)));
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
