/*
 * Keeps a chain counter that the rest of the kitchen drives by writing Combo. Each write goes
 * through SetCombo, which wraps the count, pays a bonus from the third dish on, restarts the
 * countdown and redraws the pips. Update drains the countdown and writes zero when it runs out,
 * which hides the bar. CustomerController calls SpawnComboEffect with the coming count just before
 * it raises Combo, so the burst and the bonus belong to the same dish.
 */
using System.Numerics;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Animation.Particles;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Combo;

/// <summary>
/// Counts dishes served in quick succession: each restarts a short countdown, and the third, fourth and fifth of
/// a chain pay bonus gold with a sound, a burst and a message; then the chain starts again from one.
/// </summary>
public sealed class ComboBarController : KitchenSingleton<ComboBarController>
{
    public const int COMBO_COOLDOWN = 2;
    public const string PipOnArt = "kitchen/hud/combo_pip_on";
    public const string PipOffArt = "kitchen/hud/combo_pip_off";
    public const string BurstArt = "kitchen/props/combo_burst";
    public const string SparkleArt = "kitchen/props/sparkle";

    private const string ComboTextKey = "combo_x";
    private const float ProWindow = 1.5f;
    private const int ChainLength = 5;
    private const int FirstBonus = 3;
    private const float EffectSeconds = 3f;
    private const int Sparkles = 18;

    private int combo;

    /// <summary>
    /// Game time of the last write to Combo; Update measures the countdown from here.
    /// </summary>
    public double comboTimeStamp { get; private set; }

    public Node? comboBar { get; set; }

    /// <summary>
    /// While true the countdown stands still and the chain cannot lapse; the first bonus paid
    /// clears it.
    /// </summary>
    public bool isTut { get; set; }

    /// <summary>
    /// Gold for counts 3, 4 and 5, indexed by count minus FirstBonus; comboSoundSfx must keep the
    /// same length and order.
    /// </summary>
    public int[] combosBonus { get; } = [5, 10, 20];

    public string[] comboSoundSfx { get; } = ["combo_3", "combo_4", "combo_5"];

    public Image? comboCountDown { get; set; }

    public Image[] comboLevels { get; set; } = [];

    public Label? TxtCombo { get; set; }

    public bool isPro { get; set; }

    public GameController? gameController { get; set; }

    /// <summary>The chain's count, 0 to 5; writing 6 or more wraps round to 1.</summary>
    public int Combo
    {
        get => combo;
        set => SetCombo(value);
    }

    /// <summary>Seconds within which the next dish keeps the chain.</summary>
    public float Window => isPro ? ProWindow : COMBO_COOLDOWN;

    protected override void OnRegistered()
    {
        gameController = GameController.Find();
        Combo = 0;
        isPro = KitchenState.Tier == 1;
        comboBar?.SetActive(false);
    }

    /// <summary>A burst of sparkles where the dish landed, for the third to fifth dish of a chain.</summary>
    public void SpawnComboEffect(Vector3 position, int count)
    {
        // A sixth dish arrives here as 6 and gets no burst, in step with the counter, which wraps
        // it to 1.
        if (count is < FirstBonus or > ChainLength)
        {
            return;
        }

        var canvas = Node.Scene.Roots.FirstOrDefault(n => n.Name == Layout.KitchenBuild.CanvasWorldName);
        var node = (canvas ?? Node.Scene.CreateNode("Effect")).CreateChild($"Combo{count}Effect");
        node.Position = position;
        // Both size and sparkles grow with the chain: 1.6, 2.0 and 2.4 units, with 18, 36 and 54
        // sparkles.
        var size = 1.6f + (0.4f * (count - FirstBonus));
        node.AddComponent(new SpriteRenderer { ArtId = BurstArt, Size = new Vector2(size) });
        node.AddComponent(new ParticleEmitter
        {
            ArtId = SparkleArt,
            BurstOnStart = Sparkles * (count - 2),
            Rate = 0f,
            Lifetime = new(0.5f, 0.9f),
            Speed = new(2f, 4.5f),
            Angle = new(0f, 360f),
            StartSize = new(0.35f, 0.5f),
            EndSize = new(0.05f, 0.1f),
            Gravity = new Vector2(0f, -3f),
        });
        node.AddComponent(new TimedEffect { Lifetime = EffectSeconds });
    }

    protected override void Update()
    {
        if (isTut)
        {
            return;
        }

        var t = (float)(Time.Time - comboTimeStamp);
        if (t > Window)
        {
            // Writing zero also renews the timestamp, so an idle bar repeats this reset once per
            // window and not on each frame.
            Combo = 0;
        }
        else if (combo > 0 && comboCountDown is not null)
        {
            // Half a second into a two-second window leaves the dial at 0.75.
            comboCountDown.FillAmount = 1f - (t / Window);
        }
    }

    private void SetCombo(int value)
    {
        // Wraps once: 6 gives 1 and 10 gives 5. Raising the count one at a time therefore keeps
        // the index given to PayBonus within 0 to 2.
        combo = value >= ChainLength + 1 ? value - ChainLength : value;
        if (TxtCombo is not null)
        {
            TxtCombo.Text = Runtime.Text.Get(ComboTextKey, "Combo x") + combo;
        }

        if (combo > 0)
        {
            comboBar?.SetActive(true);
        }

        // Any write of 3 to 5 pays, even when the number is unchanged, so Combo must be written
        // once per dish.
        if (combo >= FirstBonus)
        {
            PayBonus(combo - FirstBonus);
        }

        // Set after PayBonus, which may have ended the tutorial hold, so the countdown then starts
        // full.
        comboTimeStamp = Time.Time;
        for (var i = 0; i < comboLevels.Length; i++)
        {
            comboLevels[i].ArtId = i < combo ? PipOnArt : PipOffArt;
        }

        if (combo == 0)
        {
            if (comboCountDown is not null)
            {
                comboCountDown.FillAmount = 0f;
            }

            comboBar?.SetActive(false);
        }
    }

    private void PayBonus(int index)
    {
        KitchenSfx.Play(Runtime, comboSoundSfx[index]);
        // The level's controller may not have been there at registration, so a missing one is
        // looked up again.
        gameController ??= GameController.Find();
        gameController?.IncreaseGold(combosBonus[index], true);
        // Four pips are needed, because the text starts at the fourth and hangs under the third.
        if (comboLevels.Length > 3)
        {
            var at = comboLevels[3].Node.Position + new Vector3(0f, 0f, -1f);
            // The "Combo x" label sits just above the pips, so the bonus drifts down, clear of it.
            ComboTextController.Spawn(at, comboLevels[2].Node, "+ " + combosBonus[index], -ComboTextController.Rise);
        }

        // Relies on the message types for the third, fourth and fifth dish being consecutive
        // values.
        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnCombo3 + index));
        Progress.Achievements.AchivementController.Find()?.OnDoCombo(index + 3);
        isTut = false;
    }
}
