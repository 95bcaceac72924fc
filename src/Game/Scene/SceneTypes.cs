/*
 * Hands the type registry it is given two kinds of type through one static method. Scene
 * components go in through Register and state-graph actions through RegisterAction, so a new entry
 * must use the call that suits its base class. The class keeps no state of its own; what it adds
 * lives in the registry passed in. Each entry is a generic type argument, so removing a listed
 * class stops the build here.
 */
using Engine.Content;
using StateGraphActions;
using Tarnwick.BrenholtEngine;

namespace Game.Scene;

/// <summary>The scene components that scene and template files may name.</summary>
public static class SceneTypes
{
    public static void Register(TypeRegistry r)
    {
        // SceneTriggerEvents is abstract and has no entry: no object can carry an instance of
        // exactly that type.
        r.Register<EventOnTrigger>();
        r.Register<EventOnNameTrigger>();
        r.Register<SceneEventCollider>();
        r.Register<EventsOnEnable>();
        r.Register<RunEventsWithDelay>();
        r.Register<TimedEvents>();
        r.Register<multi_key_events>();
        r.Register<ComponentMouseEvent>();
        r.Register<CustomizedButton>();
        r.Register<CustomToggle>();
        r.Register<TalkOnEnter>();
        r.Register<GrassEvents>();
        r.Register<LightEvent>();
        r.Register<EnableObject>();
        r.Register<EnableOnSliderChange>();
        r.Register<FollowPlayerObject>();
        r.Register<ThunderEvent>();
        r.Register<WaterFX>();
        r.Register<GlitchEffect>();
        r.Register<FastGlitch>();
        r.Register<Room>();
        r.Register<CameraMovementChaser>();
        r.Register<FollowPlayerParallaxing>();
        r.Register<MovingParallaxing>();
        r.Register<FixedCameraParallaxing>();
        r.Register<RegularToBackGroundSpace>();
        r.Register<FadeInEvents>();
        r.Register<FadeInAndOut>();
        r.Register<SpriteRendererFader>();
        r.Register<ItemBlink>();
        r.Register<SloMoTime>();
        r.Register<turn>();
        r.Register<RotateObject>();
        r.Register<FacingTargetOnUpdate>();
        r.Register<EnemyHitEffect>();
        r.Register<SkillEnabler>();
        // From here on the entries are graph actions, such as CameraFade and CancelEvent, which
        // derive from StateGraphAction and not Behaviour.
        r.RegisterAction<CameraFade>();
        r.RegisterAction<LoadLevelOrvenai>();
        r.RegisterAction<CancelEvent>();
        r.RegisterAction<ConfirmEvent>();
        r.RegisterAction<CharacterPlayAnimation>();
        r.RegisterAction<PlayerAnim>();
        r.RegisterAction<OrvenaiSpriteMove>();
        r.RegisterAction<SummonPrefab>();
        r.RegisterAction<StartBubbleDialogue>();
        r.RegisterAction<UnlockBookEntry>();
    }
}
