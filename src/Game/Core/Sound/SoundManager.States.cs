using Engine.Audio;

namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>Sets the state group "Music" to the value's name.</summary>
    public void SetMusicState(MusicState state) => Send("Music", state.ToString());

    /// <summary>Sets the state group "DLC_Music" to the value's name.</summary>
    public void SetDLCMusicState(MusicState state) => Send("DLC_Music", state.ToString());

    /// <summary>Sets the state group "AMB" to the value's name.</summary>
    public void SetAmbState(AmbState state) => Send("AMB", state.ToString());

    /// <summary>Sets the state group "AMB" to a value given by its audio id (one read back from <see cref="GetAmbState"/>).</summary>
    public void SetAmbState(uint stateId) => AudioSystem.Current.SetState(AudioIds.Of("AMB"), stateId);

    /// <summary>The audio id of the current value of the state group "AMB" (0 while nothing set it).</summary>
    public uint GetAmbState() => AudioSystem.Current.GetState("AMB");

    /// <summary>Sets the state group "DLC_AMB" to the value's name.</summary>
    public void SetDLCAmbState(AmbState state) => Send("DLC_AMB", state.ToString());

    /// <summary>Sets the state group "Cave" to the value's name.</summary>
    public void SetCaveState(CaveState state) => Send("Cave", state.ToString());

    /// <summary>Sets the state group "Room" to the value's name.</summary>
    public void SetRoomState(RoomState state) => Send("Room", state.ToString());

    /// <summary>Sets the state group "NeiXinGanZhi" (mind perception) to the value's name.</summary>
    public void SetMindState(MindState state) => Send("NeiXinGanZhi", state.ToString());

    private static void Send(string group, string value) => AudioSystem.Current.SetState(group, value);
}
