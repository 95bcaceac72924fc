using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// The panel of contact links: it hides itself when it starts, so it shows only once a menu opens it again. Each
/// link is a build setting; one that is not an absolute https address is refused by the opener and logged.
/// </summary>
public class ContactButton : Behaviour
{
    public const string StudioKey = "ContactStudioUrl", GroupKey = "ContactGroupUrl", CommunityKey = "ContactCommunityUrl", StoreKey = "ContactStoreUrl";

    protected override void Start() => GameObject.SetActive(false);

    [SceneCallable] public void OpenStudioURL() => Open(StudioKey);

    [SceneCallable] public void OpenQQURL() => Open(GroupKey);

    [SceneCallable] public void OpenDiscordURL() => Open(CommunityKey);

    [SceneCallable] public void OpenVarrowURL() => Open(StoreKey);

    private void Open(string key)
    {
        var host = EngineHost.Current;
        string url = host.Settings.GetString(key, "");
        if (url.Length == 0)
        {
            Log.Warning($"No link is set for {key}.", this);
            return;
        }
        host.App.OpenUrl(url);
    }
}
