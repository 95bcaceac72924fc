using Engine.Async;
namespace Engine.Core;

public sealed partial class EngineHost
{
    /// <summary>Runs one whole frame of <paramref name="realDelta"/> real seconds, every phase in order.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        Clock.InFrame = true;
        try
        {
            Dispatcher.Drain();
            Logger.DrainOffThread();
            Clock.Advance(realDelta);

            Input.Poll();
            RunSystems(FramePhase.Input);

            World.RunStartPass();
            while (Clock.TryTakeFixedStep())
            {
                Clock.InFixedStep = true;
                World.RunFixedUpdate();
                RunSystems(FramePhase.PhysicsStep);
                Clock.InFixedStep = false;
            }
            World.RunStartPass();

            World.RunUpdate();
            RunSystems(FramePhase.Update);
            Tasks.Run(TaskPhase.Update);
            Routines.ResumeDue();
            RunSystems(FramePhase.Tweens);
            RunSystems(FramePhase.Animators);
            Tasks.Run(TaskPhase.PreLateUpdate);
            World.RunLateUpdate();
            RunSystems(FramePhase.LateUpdate);

            RunSystems(FramePhase.PreRender);
            if (Renderer is not null)
            {
                Rendering.Collect(Display.Width, Display.Height);
                Renderer.Present(Rendering.Frame);
            }

            Routines.ResumeEndOfFrame();

            World.FlushDestroys();
            Scenes.Pump();
            World.FlushDestroys();
            Clock.FrameCount++;
        }
        finally
        {
            Clock.InFrame = false;
            Clock.InFixedStep = false;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="realDelta"/> seconds each.</summary>
    public void StepFrames(int frames, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(realDelta);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10000, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(realDelta);
        }
        return condition();
    }

    /// <summary>Runs frames of <paramref name="realDelta"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float realDelta = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / realDelta - 1e-4f);
        StepFrames(frames, realDelta);
    }
}
