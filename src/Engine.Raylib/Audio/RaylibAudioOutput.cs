using Engine.Audio;
using Engine.Diagnostics;
using Engine.Raylib.Internal;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the audio layer's voices through raylib. The device is opened once, and only when one may be there
/// (a probe first, so a machine without sound starts quietly); raylib has no silent mode, so without a device
/// every call is dropped here and the layer's bookkeeping goes on alone. One-shots play
/// as aliases of one loaded sound per clip, so a clip can overlap itself; loops play as music streams.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, PlayingVoice> _playing = [];
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<Sound>> _freeAliases = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly bool _openedDevice;

    /// <summary>Opens the default audio device (once); without one the output stays silent for good.</summary>
    public RaylibAudioOutput()
    {
        if (!RL.IsAudioDeviceReady() && AudioDeviceProbe.MayHaveDevice())
        {
            RL.InitAudioDevice();
            _openedDevice = true;
        }
        IsAudible = RL.IsAudioDeviceReady();
        if (!IsAudible) Log.Warning("No audio device could be opened; the game runs without sound.");
    }

    public bool IsAudible { get; }

    public void Start(int voice, AudioClip clip, bool loop, bool streamed, float gain)
    {
        if (!IsAudible || clip.Path is null || _failed.Contains(clip.Key)) return;
        Stop(voice);
        var p = streamed ? StartStream(clip, loop, gain) : StartAlias(clip, loop, gain);
        if (p is { } playing) _playing[voice] = playing;
    }

    public void SetGain(int voice, float gain)
    {
        if (!_playing.TryGetValue(voice, out var p)) return;
        if (p.IsStream) RL.SetMusicVolume(p.Music, gain);
        else RL.SetSoundVolume(p.Sound, gain);
    }

    public void Pause(int voice)
    {
        if (!_playing.TryGetValue(voice, out var p)) return;
        if (p.IsStream) RL.PauseMusicStream(p.Music);
        else RL.PauseSound(p.Sound);
        _playing[voice] = p with { Paused = true };
    }

    public void Resume(int voice)
    {
        if (!_playing.TryGetValue(voice, out var p)) return;
        if (p.IsStream) RL.ResumeMusicStream(p.Music);
        else RL.ResumeSound(p.Sound);
        _playing[voice] = p with { Paused = false };
    }

    public void Stop(int voice)
    {
        if (!_playing.Remove(voice, out var p)) return;
        if (p.IsStream)
        {
            RL.StopMusicStream(p.Music);
            RL.UnloadMusicStream(p.Music);
            return;
        }
        RL.StopSound(p.Sound);
        _freeAliases[p.ClipKey].Push(p.Sound);
    }

    public void Update()
    {
        foreach (var p in _playing.Values)
        {
            if (p.IsStream) RL.UpdateMusicStream(p.Music);
            // The layer streams its loops; a looping one-shot that raylib let end is started again here.
            else if (p.Loop && !p.Paused && !RL.IsSoundPlaying(p.Sound)) RL.PlaySound(p.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var voice in new List<int>(_playing.Keys)) Stop(voice);
        foreach (var pool in _freeAliases.Values)
            while (pool.Count > 0) RL.UnloadSoundAlias(pool.Pop());
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        if (_openedDevice && IsAudible) RL.CloseAudioDevice();
    }

    private PlayingVoice? StartStream(AudioClip clip, bool loop, float gain)
    {
        var music = RL.LoadMusicStream(clip.Path!);
        if (!RL.IsMusicValid(music))
        {
            Fail(clip);
            return null;
        }
        music.Looping = loop;
        RL.SetMusicVolume(music, gain);
        RL.PlayMusicStream(music);
        return new PlayingVoice(clip.Key, true, default, music, loop, false);
    }

    private PlayingVoice? StartAlias(AudioClip clip, bool loop, float gain)
    {
        if (!_sounds.TryGetValue(clip.Key, out var sound))
        {
            sound = RL.LoadSound(clip.Path!);
            if (!RL.IsSoundValid(sound))
            {
                Fail(clip);
                return null;
            }
            _sounds[clip.Key] = sound;
            _freeAliases[clip.Key] = new Stack<Sound>();
        }
        var pool = _freeAliases[clip.Key];
        var alias = pool.Count > 0 ? pool.Pop() : RL.LoadSoundAlias(sound);
        RL.SetSoundVolume(alias, gain);
        RL.PlaySound(alias);
        return new PlayingVoice(clip.Key, false, alias, default, loop, false);
    }

    private void Fail(AudioClip clip)
    {
        if (_failed.Add(clip.Key)) Log.Warning($"Audio clip '{clip.Key}' could not be loaded by the device; it stays silent.");
    }

    private readonly record struct PlayingVoice(string ClipKey, bool IsStream, Sound Sound, Music Music, bool Loop, bool Paused);
}
