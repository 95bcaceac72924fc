/*
 * Checks what happens when an animator that is already playing is given another controller. An
 * override keeps the base's states and parameters and changes clips, so playback goes on where it
 * was. A controller with other layers starts afresh from its own defaults. The tests read the
 * result right after the assignment where no Update should be needed.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class OverrideControllerTests
{
    [Fact]
    public void An_override_swaps_the_clip_and_keeps_state_time_and_parameters()
    {
        // The base file is Basic under "animators/test", which the override text refers to.
        using var f = new AnimatorFixture(Controllers.Basic, ("animators/test_en", Controllers.EnglishOverride));
        var baseController = f.Animator.Controller!;
        f.Animator.SetFloat("Speed", 0.5f);
        // 0.5 s at a multiplier of 0.5 on a 1 s clip gives 0.25.
        f.T.Step(2, 0.25f);
        Assert.Equal(0.25f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 5);

        var english = f.Load("animators/test_en");
        Assert.IsType<AnimatorOverrideController>(english);
        f.Animator.Controller = english;
        Assert.Equal("idle", f.State());
        // The normalised time is kept, not the seconds: 0.25 now means a quarter of a 3 s clip.
        Assert.Equal(0.25f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 5);
        Assert.Equal("walk_en", f.Animator.GetCurrentClip()!.Name);
        // The 3 s clip divided by the multiplier of 0.5 gives 6, so the parameter value was kept
        // too.
        Assert.Equal(6f, f.Animator.GetCurrentStateInfo(0).Length, 5);
        Assert.Equal(0.5f, f.Animator.GetFloat("Speed"));
        Assert.Contains(english!.AnimationClips, c => c.Name == "walk_en");
        // The clip list shows the replacement in place of the clip it replaced, not both.
        Assert.DoesNotContain(english.AnimationClips, c => c.Name == "walk");

        f.Animator.Controller = baseController;
        Assert.Equal("walk", f.Animator.GetCurrentClip()!.Name);
    }

    [Fact]
    public void A_controller_of_another_structure_rebinds_to_its_defaults()
    {
        using var f = new AnimatorFixture(Controllers.Basic, ("animators/layers", Controllers.TwoLayers));
        // die does not exist in the second controller, so a state carried over would be noticed.
        f.Animator.Play("die");
        f.Animator.Update(0f);
        f.Animator.Controller = f.Load("animators/layers");
        Assert.Equal(2, f.Animator.LayerCount);
        Assert.Equal("idle", f.State(0));
        Assert.Equal("none", f.State(1));
        Assert.False(f.Animator.HasParameter("Speed", AnimatorParameterType.Float));
    }

    [Fact]
    public void A_code_made_override_replaces_a_clip_by_its_original_name()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        // The index is the base clip's name; the new clip may have a name of its own.
        var over = new AnimatorOverrideController(f.Animator.Controller!.Definition) { ["walk"] = new AnimationClip("fire_walk", 0.5f, loop: true) };
        f.Animator.Controller = over;
        f.Animator.Update(0f);
        Assert.Equal("fire_walk", f.Animator.GetCurrentClip()!.Name);
        Assert.Equal(0.5f, f.Animator.GetCurrentStateInfo(0).Length);
    }
}
