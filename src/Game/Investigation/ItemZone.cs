using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

/// <summary>
/// An interaction zone on a child object of an <see cref="Item"/>: the detectors select it as the player's
/// activated zone, and interacting walks the player into range, then acts by the zone's kind.
/// </summary>
public partial class ItemZone : Behaviour
{
    /// <summary>Localised-text key of the hint shown when nothing can be done.</summary>
    public const string NoItemInterreaction = "NoItemInterreaction";

    private const float IdleIconAlpha = 0.6f;

    /// <summary>The pad-button prompts the HUD strip shows while the zone is selected.</summary>
    public List<BottledButtonInfo> ButtonInfos = [new BottledButtonInfo(SwitchGamePadButton.A, "")];

    /// <summary>Anchor of the prompt symbol; none means the zone's own transform (see <see cref="PromptPosition"/>).</summary>
    public Transform? _PromptPosition_;

    /// <summary>The zone's kind.</summary>
    public ZoneType _zone_type = ZoneType.mind;

    /// <summary>The zone can be chosen at all: detectors skip it and <see cref="Select"/> does nothing when false.</summary>
    public bool EnableMouseInteraction = true;

    /// <summary>The reaction lookup keys on the equipped item instead of the active item.</summary>
    public bool checkEquipItem;

    /// <summary>Destination of the teleport kinds; without it they do nothing.</summary>
    public GameObject? TelePortTargetPos;

    /// <summary>A "use" reaction also fires <see cref="AnimTrigger"/> on the player's animator.</summary>
    public bool SetAnimOnPlayer;

    /// <summary>Player animator trigger fired by a "use" reaction with <see cref="SetAnimOnPlayer"/>.</summary>
    public string AnimTrigger = "";

    /// <summary>The zone sits on a screen button: no reach check and no walking.</summary>
    public bool isUIButton;

    /// <summary>Prompt symbol, pointer cursor and door marking (see <see cref="cursorType"/>).</summary>
    public CursorType _cursorType = CursorType.interact;

    /// <summary>Seconds of each of the two waits of a teleport (game time).</summary>
    public float teleportDelay = 0.6f;

    /// <summary>Sound name posted on the zone's object when a teleport starts.</summary>
    public string TeleportSound = "General_stair_motion";

    /// <summary>Raised when a teleport starts (screen going black).</summary>
    public EventList enterTeleportEvents = new();

    /// <summary>Raised right after the player was moved.</summary>
    public EventList teleportEvents = new();

    /// <summary>Raised when the screen starts to clear.</summary>
    public EventList teleportEndEvents = new();

    /// <summary>Raised when the teleport is over and play resumes.</summary>
    public EventList teleportFadeEndEvents = new();

    /// <summary>Raised when an npc zone starts talking.</summary>
    public EventList talkEvent = new();

    /// <summary>Sound name posted when talking starts; empty posts nothing.</summary>
    public string talkSFXName = "";

    /// <summary>No reach limit and no walk target.</summary>
    public bool ignoreAutoMovingDist;

    /// <summary>Act on the spot: stop the player and run <see cref="ItemInteraction"/> at once, whatever the kind.</summary>
    public bool ignoreLoc;

    /// <summary>The mind icon over an NPC: alpha 0.6 while idle, 1 while selected.</summary>
    public SpriteRenderer? MindIcon;

    /// <summary>Title of the conversation an npc zone starts.</summary>
    public string dialogue_key = "";

    /// <summary>Deactivate the zone's object when its teleport is over.</summary>
    public bool disableSelfAfterTeleport;

    /// <summary>The zone's cursor type (reads and writes <see cref="_cursorType"/>).</summary>
    public CursorType cursorType { get => _cursorType; set => _cursorType = value; }

    /// <summary>Where the zone's prompt stands: its prompt anchor when set, else the zone's own transform.</summary>
    public Transform PromptPosition => _PromptPosition_ is { IsAlive: true } anchor ? anchor : Transform;

    /// <summary>A mind-item zone whose sense item (from a <see cref="SenseItem"/> here or above) the bag already holds.</summary>
    public bool GainedMindItem
    {
        get
        {
            if (_cursorType != CursorType.mindItem || ItemManager.Instance is not { } bag) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GetComponent<SenseItem>() is { } sense) return bag.HasItem(sense.item_id);
            return false;
        }
    }

    /// <summary>Sets the prompt anchor.</summary>
    public void SetPromptPosition(Transform t) => _PromptPosition_ = t;

    /// <summary>Makes this zone the player's activated zone and lights its mind icon; nothing when <see cref="EnableMouseInteraction"/> is off.</summary>
    public void Select()
    {
        if (!EnableMouseInteraction) return;
        if (GameManager.Instance.Player is { IsAlive: true } player) player.BehaviorState._ActivatedItemZone = this;
        if (MindIcon is { IsAlive: true } icon && icon.GameObject.ActiveInHierarchy) SetIconAlpha(icon, 1f);
    }

    /// <summary>Dims a shown mind icon; in plain play clears the player's activated zone when it is this one.</summary>
    public void Deselect()
    {
        if (MindIcon is { IsAlive: true } icon && icon.GameObject.ActiveInHierarchy) SetIconAlpha(icon, IdleIconAlpha);
        var gm = GameManager.Instance;
        if (gm.GameState != GameManager.GameStateEnum.InGamePlay || gm.Paused || !EnableMouseInteraction) return;
        if (gm.Player is { IsAlive: true } player && player.BehaviorState._ActivatedItemZone == this)
            player.BehaviorState._ActivatedItemZone = null;
    }

    /// <summary>Sets the mind icon (when set) to its idle alpha, keeping its colour.</summary>
    public void InitMindIcon()
    {
        if (MindIcon is { IsAlive: true } icon) SetIconAlpha(icon, IdleIconAlpha);
    }

    protected override void Start() => InitMindIcon();

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        if (GameManager.Instance.Player is { IsAlive: true } player && player.BehaviorState._ActivatedItemZone == this) Deselect();
    }

    private static void SetIconAlpha(SpriteRenderer icon, float alpha)
    {
        var c = icon.Color;
        icon.Color = new Color(c.R, c.G, c.B, alpha);
    }
}
