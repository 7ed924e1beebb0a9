using System.Text.Json;
using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Progress.Quests;

/// <summary>
/// Counts won levels: any win (0), a win without burned food (1), without thrown food (2), without a customer
/// leaving unserved (3), or a won replay of a level that had three stars already (4).
/// </summary>
public sealed class LevelQuest : Quest
{
    private const int ThreeStars = 3;

    public int questType;

    public override bool MeetUnlockRequirement() => true;

    public override void Handle(Message message)
    {
        var counts = questType switch
        {
            0 => true,
            1 or 2 or 3 => IntAt(message, questType) == 0,
            4 => IntAt(message, 0) == ThreeStars,
            _ => false,
        };
        if (counts)
        {
            count++;
        }
    }

    protected override void WriteExtra(Utf8JsonWriter writer) => writer.WriteNumber(nameof(questType), questType);
}
