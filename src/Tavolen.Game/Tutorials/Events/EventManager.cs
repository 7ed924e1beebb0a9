using Tavolen.Game.Core;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>
/// Keeps the kitchen's tips: on the first run after installation it sets them all to not completed, and once a
/// run it reads which the player has seen and lets the others listen on the bus.
/// </summary>
public sealed class EventManager : KeptController<EventManager>
{
    /// <summary>1 once the first run's reset has run.</summary>
    public const string FirstTimeKey = "FirstTimeInitGameEvent";

    public List<GameEvent> registerEvents { get; } = TipEvents.Create();

    /// <summary>The once-a-run start-up has run.</summary>
    public bool hasInit { get; private set; }

    /// <summary>Reads each tip's completion and subscribes the rest; only the first call of a run does anything.</summary>
    public void InitiateGameEvent()
    {
        if (hasInit)
        {
            return;
        }

        hasInit = true;
        registerEvents.ForEach(e => e.UnRegister());
        registerEvents.ForEach(e => e.LoadFromJson());
        registerEvents.Where(e => !e.isCompleted).ToList().ForEach(e => e.Register());
    }

    /// <summary>The game has no background mode to ask for; the first run's reset is all that starting does.</summary>
    protected override void OnRegistered()
    {
        if (Runtime.Preferences.GetInt(FirstTimeKey) == 1)
        {
            return;
        }

        registerEvents.ForEach(e => e.Reset());
        Runtime.Preferences.SetInt(FirstTimeKey, 1);
    }
}
