using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>A page tab of the notebook: shows its sections' objects while open.</summary>
public class SecondTab : NewContentMarker
{
    public BookManager? bookManager;

    /// <summary>Its book tab.</summary>
    public FirstTab? tabManager;

    /// <summary>The tab's toggle; its value change calls <see cref="OnClick(bool)"/> (scene data).</summary>
    public Toggle? toggle;

    /// <summary>Shown while the tab is open.</summary>
    public List<GameObject> 展示项目 = [];

    public Image? 背景;
    public RichTextLabel? 标签;
    public Color 背景淡色 = new(1f, 1f, 1f, 0.3f), 背景黑色 = new(0f, 0f, 0f, 1f);
    public Color 标签选中色 = new(1f, 1f, 1f), 标签待选色 = new(0.2f, 0.2f, 0.2f);

    /// <summary>Opens the tab.</summary>
    public void 打开标签()
    {
        if (bookManager is not null && bookManager) bookManager.PostSound(bookManager.pageTabChangeSoundName);
        toggle?.SetIsOnWithoutNotify(true);
        foreach (var go in 展示项目)
            if (go) go.SetActive(true);
        if (tabManager is not null && tabManager) tabManager.SetCurrentSecondTab(this);
        Highlight();
    }

    /// <summary>Closes the tab.</summary>
    public void 关闭标签()
    {
        toggle?.SetIsOnWithoutNotify(false);
        foreach (var go in 展示项目)
            if (go) go.SetActive(false);
        Normal();
    }

    /// <summary>The toggle's value change: on opens, off closes.</summary>
    [SceneCallable]
    public void OnClick(bool on)
    {
        if (on) 打开标签();
        else 关闭标签();
    }

    public void Highlight()
    {
        if (背景 is not null) 背景.Color = 背景黑色;
        if (标签 is not null) 标签.Color = 标签选中色;
    }

    public void Normal()
    {
        if (背景 is not null) 背景.Color = 背景淡色;
        if (标签 is not null) 标签.Color = 标签待选色;
    }

    /// <summary>Shows or hides the marker; switched off, the book tab rechecks its sections.</summary>
    public void SwitchMarker(bool on)
    {
        if (newMarker is not null && newMarker) newMarker.SetActive(on);
        if (!on && tabManager is not null && tabManager) tabManager.CheckNew();
    }
}
