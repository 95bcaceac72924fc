using Engine.Core;
using Orvenai;

namespace OrvenaiLevelScriptSpace;

/// <summary>Keeps a memory level's pause state across room and teleport fades.</summary>
public static class OrvenaiFixes
{
    private static readonly Action s_save = static () => MemoryTimeManager.Instance?.SaveBeforeFadeState();
    private static readonly Action s_restore = static () => MemoryTimeManager.Instance?.RestoreBeforeFadeState();

    /// <summary>
    /// Every room and interaction zone of the scene, inactive ones included, saves the pause state as its fade
    /// starts and restores it as it ends. Running it again adds nothing: a second save would record the pause.
    /// </summary>
    public static void AddFadePauseDelegate()
    {
        foreach (var room in GameObject.FindObjectsByType<Room>(true))
        {
            room.onStartEventsEnter.AddListenerOnce(s_save);
            room.onStartEventsExit.AddListenerOnce(s_save);
            room.afterEventsEnter.AddListenerOnce(s_restore);
            room.afterEventsExit.AddListenerOnce(s_restore);
        }
        foreach (var zone in GameObject.FindObjectsByType<ItemZone>(true))
        {
            zone.enterTeleportEvents.AddListenerOnce(s_save);
            zone.teleportFadeEndEvents.AddListenerOnce(s_restore);
        }
    }
}
