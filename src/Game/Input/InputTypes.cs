/*
 * Gives the passed registry one value reader and a list of component classes, in a single pass
 * that keeps no state of its own.
 */
using Engine.Content;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Input;

/// <summary>Registers the prompt, focus, pad-button and touch components, so scene, template and data files may name them, and the naming of an input action by its map and name.</summary>
public static class InputTypes
{
    public static void Register(TypeRegistry r)
    {
        // This entry hands over a reading function, passed without being called, whereas the
        // entries after it name a component class only by its type argument.
        r.RegisterValue(ControlsActionReader.Read);
        r.Register<ButtonHintListener>();
        r.Register<ButtonHintListenerDefault>();
        r.Register<ButtonHintAnimatorSwitch>();
        r.Register<MouseInputTypeListener>();
        r.Register<RemapButtonIcon>();
        r.Register<MouseUIControl>();
        r.Register<MemoryPlayBackDelegateAnimator>();
        r.Register<快进操作提示>();
        r.Register<OnDisableEnableInputManager>();
        r.Register<TransparentOnDisableGroup>();
        r.Register<AutoFocusScrollView>();
        r.Register<AutoFocusScrollViewNotifier>();
        // Needs its own entry beside SetUISelectOnEnable: it derives from Behaviour directly and
        // only borrows that class's static focus methods, so neither entry stands for the other.
        // SubmitOnRelease has no entry, being a plain helper that is built with constructor
        // arguments, not a Behaviour.
        r.Register<SetUISelectOnEnableForDialogueUI>();
        r.Register<CandidateUISelectOnEnable>();
        r.Register<CandidateUISelectWithPuzzleBase>();
        r.Register<ForceSelect>();
        r.Register<JoinFocusCanvas>();
        r.Register<ButtonToSlider>();
        r.Register<OnEnableChangeUINavigation>();
        r.Register<SwitchUIMenu>();
        r.Register<SwitchButtonEvent>();
        r.Register<SwitchUIButton>();
        r.Register<SwitchUIEventButton>();
        r.Register<UIEventButton>();
        r.Register<UIEventSelectable>();
        r.Register<UIEventToggle>();
        r.Register<SwitchStickPointer>();
        r.Register<ButtonHandler>();
        r.Register<PipaPromptTouch>();
        r.Register<TouchReceiver>();
        r.Register<TouchButton>();
        r.Register<PlatformSwitchControl>();
        r.Register<HapticsAbler>();
        r.Register<InputManager>();
        r.Register<SetUISelectOnEnable>();
        r.Register<FastDelegateAnimator>();
        r.Register<MemoryDelegateAnimator>();
    }
}
