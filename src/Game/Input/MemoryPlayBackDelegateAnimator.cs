using Engine.Animation;
using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The memory playback display's three animation state names and its animator; scene data drives it.</summary>
public class MemoryPlayBackDelegateAnimator : Behaviour
{
    public string Play = "Play";
    public string Pause = "Pause";
    public string Fast = "Fast";
    public Animator? animator;
}
