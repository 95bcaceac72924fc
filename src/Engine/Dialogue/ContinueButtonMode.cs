namespace Engine.Dialogue;

/// <summary>When subtitles wait for the continue button; scenes set 1 (always) on every change.</summary>
public enum ContinueButtonMode
{
    Never = 0,
    Always = 1,
    Optional = 2,
}
