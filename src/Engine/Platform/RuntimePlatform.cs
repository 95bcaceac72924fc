namespace Engine.Platform;

/// <summary>The kind of device the game runs on; phone rules read it.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
    Switch,
}
