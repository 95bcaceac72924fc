namespace Engine.Core;

/// <summary>An engine system that the host calls at the frame phases it registered for.</summary>
public interface IFrameSystem
{
    void Run(FramePhase phase);
}
