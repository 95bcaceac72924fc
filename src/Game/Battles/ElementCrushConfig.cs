using AnimationQueueSpace;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace ElementCrush;

/// <summary>
/// The tuning of an element-crush battle, a data asset shared by the controller, its cores, their orbs and the
/// tentacle; nothing changes it at run time.
/// </summary>
public sealed class ElementCrushConfig : IAsset
{
    /// <summary>The resource path it was loaded from.</summary>
    public string AssetPath { get; set; } = "";

    /// <summary>Seconds the tentacle waits before its attack steps.</summary>
    public float tentacleAttackInterval = 4f;

    /// <summary>The tentacle's attack steps, in order.</summary>
    public List<AnimationQueuer> tentacleAttacks = [];

    public float targetLightIntensity = 2f;
    public float targetLightIntensityWhenHit = 0.6f;
    public float orbLightHigh = 2f;
    public float orbLightLow = 1f;

    /// <summary>Orb light change per frame.</summary>
    public float orbLightStep = 0.08f;

    /// <summary>World units an orb travels per frame.</summary>
    public float orbMoveSpeed = 0.06f;

    /// <summary>Upper bound of an orb's hover speed, radians per second.</summary>
    public float hoveringSpeed = 1f;

    public float changeSpeedInterval = 0.5f;
    public float hoveringRadius = 0.06f;
    public float hoveringRadiusStep = 0.001f;
    public float changeRadiusInterval = 0.2f;

    /// <summary>Seconds of unpaused, unheld time between two element types of a core.</summary>
    public float typeChangeInterval = 1f;

    /// <summary>Width of an orb's slot on the arc; with <see cref="elementRadius"/> the least angle between two orbs.</summary>
    public float colliderLength = 0.4f;

    public int hitPoint = 5;

    /// <summary>The spawn arc, radians.</summary>
    public float startAngle = 1f;
    public float endAngle = 4.141593f;

    /// <summary>Distance of a new orb from its core, in the core's local units.</summary>
    public float elementRadius = 0.5f;

    /// <summary>A dragged orb farther than this from its core fades away.</summary>
    public float elementDisappearRadius = 0.9f;

    /// <summary>Fade time of a discarded orb, in hover-speed-scaled seconds.</summary>
    public float elementDisappearDuration = 0.2f;

    /// <summary>The orb template, carrying an <see cref="ElementOrb"/>.</summary>
    public GameObject? ElementPrefab;

    /// <summary>The flash where a wrong orb hits a core, carrying a point light.</summary>
    public GameObject? EffectPrefab;

    public Sprite? windSprite;
    public Color windOrbColor = new(217f / 255f, 1f, 173f / 255f, 1f);
    public Sprite? fireSprite;
    public Color fireOrbColor = new(1f, 151f / 255f, 98f / 255f, 1f);
    public Sprite? thunderSprite;
    public Color thunderOrbColor = new(191f / 255f, 251f / 255f, 1f, 1f);

    public string targetIdleAnimationName = "idle";
    public string targetAimingAnimationName = "aiming";
    public string targetHidingAnimationName = "empty";
    public string fireAttackAnimationName = "burn";
    public string thunderAttackAnimationName = "shock";
    public string windAttackAnimationName = "blow";
    public string backgroundDisappearAnimationName = "Disappear";

    /// <summary>The orb colour of an element.</summary>
    public Color ColorOf(ElementType type) => type switch
    {
        ElementType.火 => fireOrbColor,
        ElementType.雷 => thunderOrbColor,
        _ => windOrbColor,
    };

    /// <summary>The orb picture of an element.</summary>
    public Sprite? SpriteOf(ElementType type) => type switch
    {
        ElementType.火 => fireSprite,
        ElementType.雷 => thunderSprite,
        _ => windSprite,
    };
}
