/*
 * Fills the given registry with the game core's classes, one generic call for each, and then adds
 * three start-up hooks. Register keeps no state of its own. The list is written by hand, so a new
 * component of the core needs its own line here.
 */
using Engine.Content;
using InstanceStatic;
using StateGraphActions;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>The game core's component types and state-graph actions that scene data may name, and its start-up hook.</summary>
public static class CoreTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<GameManager>();
        r.Register<SaveManager>();
        r.Register<SaveKeys>();
        r.Register<GameClearAlert>();
        r.Register<MasterData.CsvManager>();
        r.Register<LevelManager>();
        r.Register<LoadingSceneManager>();
        r.Register<ScenePrefabInstantiater>();
        r.Register<CharacterBehavior>();
        r.Register<BrenholtController>();
        r.Register<BrenholtControllerPhysicsVolume2D>();
        r.Register<CheckPoint>();
        r.Register<ButtonActivated>();
        r.Register<PlayerBounds>();
        r.Register<AISimpleWalk>();
        r.Register<SoundManager>();
        r.Register<MusicStateHelper>();
        r.Register<FootstepMaterialSwitch>();
        r.Register<SoundEventPlayer>();
        r.Register<SoundListPlayer>();
        r.Register<SoundLifeCycle>();
        r.Register<BootStrapLoading>();
        r.Register<Initialise>();
        r.Register<CursorReveal>();
        r.Register<CameraResizer>();
        r.Register<RenderTextureResizer>();
        r.Register<SetOrthographicCameraSize>();
        // The method is handed over, not called: its work waits until the hooks are run.
        r.AddStartupHook(ScenePrefabInstantiater.OnBeforeSceneLoadRuntimeMethod);
        r.AddStartupHook(RecordProperties.RegisterGameData);
        // Unqualified line commands of conversations call the handlers of the scene's DialogueEventUI.
        r.AddStartupHook(static host => Engine.Dialogue.DialogueSystem.Of(host).RegisterCommandReceiver(nameof(DialogueEventUI)));
    }
}
