/*
 * Checks the two layers of a save: SaveContainer frames a text as bytes, and SaveFile turns
 * GameData into JSON and puts it in that frame. The offsets in the tests follow from the layout,
 * which is 22 fixed bytes, a length, the text in UTF-8 and one end byte. An independent reader and
 * a file with leftover bytes then show that the frame can be read back.
 */
using System.Formats.Nrbf;
using System.Text;
using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Tests.Core.Save;

/// <summary>The save file's binary frame round its JSON, and the compact JSON with its keys in field order.</summary>
public sealed class SaveContainerTests
{
    private static readonly byte[] Head =
        [0x00, 0x01, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0, 0, 0, 0, 0, 0, 0, 0x06, 0x01, 0, 0, 0];

    [Fact]
    public void A_300_byte_text_is_framed_byte_for_byte()
    {
        var text = new string('x', 300);

        var bytes = SaveContainer.Encode(text);

        Assert.Equal(Head, bytes[..22]);
        // The length is written seven bits at a time, low bits first, with the top bit set while
        // more follow. 300 is 2 * 128 + 44, so 44 + 128 gives 0xAC and 0x02 comes next. The text
        // thus runs from 24 up to 324.
        Assert.Equal([0xAC, 0x02], bytes[22..24]);
        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes[24..324]);
        Assert.Equal([0x0B], bytes[324..]);
    }

    [Fact]
    public void The_standard_reader_finds_the_record_json_in_a_save()
    {
        var data = new GameData { gold = 42, userID = "é-player" };

        var record = NrbfDecoder.Decode(new MemoryStream(SaveFile.Write(data)));

        Assert.Equal(SaveFile.ToJson(data), Assert.IsType<PrimitiveTypeRecord<string>>(record, false).Value);
    }

    [Fact]
    public void Bytes_after_the_end_record_are_never_read()
    {
        var longer = SaveContainer.Encode(new string('a', 500));
        var shorter = SaveContainer.Encode(new string('b', 300));
        // The longer file has 525 bytes and the shorter 325, so 200 old bytes stay behind the new
        // end byte, as when a short save is written over a long one.
        var file = longer.ToArray();
        shorter.CopyTo(file, 0);

        Assert.Equal(new string('b', 300), SaveContainer.Decode(file));
    }

    [Fact]
    public void The_json_is_compact_with_the_keys_in_field_order()
    {
        var json = SaveFile.ToJson(new GameData());

        string[] keys = ["xp", "gold", "ruby", "energy", "energyTimeStamp", "unlimitedEnergyTimeStamp",
            "IceCreamTimeStamp", "unlimitedEnergyTime", "IceCreamTimeDuration", "gameResultRecords",
            "restaurantRewardRecords", "itemStates", "machineStates", "ingredientStates", "levelStates",
            "achivementDatas", "completedTutorials", "IceCreamLevel", "userID", "SaveTime", "RemoveAds",
            "hasClaimLoginReward", "zone", "currentZone"];
        Assert.StartsWith("{\"xp\":0,\"gold\":0,", json, StringComparison.Ordinal);
        Assert.DoesNotContain(' ', json);
        Assert.Equal(keys, System.Text.Json.JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Contains("\"itemStates\":[],", json, StringComparison.Ordinal);
    }
}
