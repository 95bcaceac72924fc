using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Orvenai;

namespace Game.Demo;

/// <summary>Demo: steps the memory clock by one <see cref="MemoryTimeManager.Increment"/> every interval of game time while the hero stands in the zone.</summary>
public sealed class DemoIncrementZone : Behaviour
{
    public float Interval = 0.5f;

    private float _inside = -1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player")) _inside = 0f;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player")) _inside = -1f;
    }

    protected override void Update()
    {
        if (_inside < 0f) return;
        _inside += GameTime.DeltaTime;
        if (_inside < Interval) return;
        _inside -= Interval;
        MemoryTimeManager.Instance?.Increment();
    }
}
