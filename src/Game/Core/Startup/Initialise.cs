using System.Collections;
using Engine.Core;
using MasterData;

namespace Tarnwick.BrenholtEngine;

/// <summary>Holds back <see cref="InitialiseEvent"/> until the five core services have finished their one-time set-up.</summary>
public class Initialise : Behaviour
{
    public EventList InitialiseEvent = new();

    protected override void Start() => StartCoroutine(Wait());

    /// <summary>Whether the game, input, sound, table and save managers all report their set-up done.</summary>
    public static bool AllInitialized
        => GameManager.initialized && InputManager.initialized && SoundManager.initialized && CsvManager.initialized && SaveManager.initialized;

    private IEnumerator Wait()
    {
        while (!AllInitialized) yield return null;
        InitialiseEvent.Invoke();
    }
}
