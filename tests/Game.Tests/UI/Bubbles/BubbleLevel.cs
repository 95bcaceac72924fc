using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using TestSupport;

namespace Game.Tests.UI.Bubbles;

/// <summary>
/// The first demo level, loaded straight and played to its first playable frame on the fixed 60 Hz clock, with
/// hands on the keyboard: tests add their own bubble zones left of the level's own ones, where the hero starts.
/// </summary>
internal sealed class BubbleLevel : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly ScriptedInput _input = new();

    public ContentHost C { get; }

    /// <summary>The scripted devices the host polls, for holds the hands do not make.</summary>
    public ScriptedInput Input => _input;
    public Hands Hands { get; }

    public BubbleLevel(Device device = Device.KeyboardMouse, string language = "en")
    {
        C = new ContentHost(Game.GameTypes.Register, devices: _input);
        Hands = new Hands(device, _input, () => C.Host);
        Hands.Connect();
        Assert.True(C.Host.Scenes.LoadScene(Playthrough.Playthrough.FirstLevel));
        C.Host.StepSeconds(2.5f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, Gm.GameState);
        Gm.lanCode = language;
    }

    public static GameManager Gm => GameManager.Instance;

    public static CharacterBehavior Hero => Gm.Player!;

    public void Step(int frames = 1) => C.Host.StepFrames(frames, Frame);

    public void Seconds(float s) => Step((int)MathF.Round(s / Frame));

    /// <summary>
    /// A 2 × 2.4 bubble zone on <paramref name="key"/> centred <paramref name="dx"/> right of the hero, its
    /// settings applied before it is enabled; with <paramref name="item"/> it sits under an object carrying an item.
    /// </summary>
    public static DialogueZone Zone(string key, float dx = 0f, Action<DialogueZone>? setup = null, bool item = false)
    {
        var hero = Hero.Transform.Position;
        var go = new GameObject("Bubble " + key);
        go.SetActive(false);
        if (item)
        {
            var holder = new GameObject("Holder " + key);
            holder.AddComponent<Item>().ItemID = 1;
            go.Transform.SetParent(holder.Transform);
        }
        go.Transform.Position = new Vector3(hero.X + dx, hero.Y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(2f, 2.4f);
        var zone = go.AddComponent<DialogueZone>();
        zone.isDialogueMode = true;
        zone.dialogKey = key;
        setup?.Invoke(zone);
        go.SetActive(true);
        return zone;
    }

    /// <summary>The text the bubble shows, or null while the zone has no bubble.</summary>
    public static string? Shown(DialogueZone zone) => zone._dialogueBox is { } b && b ? b.DialogueText!.Text : null;

    public static float Alpha(DialogueZone zone) => zone._dialogueBox!.boxCanvas!.Alpha;

    public void Dispose() => C.Dispose();
}
