using Engine.Core;
using Engine.Rendering;

namespace GameUI;

/// <summary>A row of image toggles of which one is on; choosing one raises <see cref="OnIndexChange"/> with its position.</summary>
public class MultiToggle : Behaviour
{
    public Sprite? onImage, offImage;
    public List<ToggleElement> toggleList = [];
    public int index;
    public EventList<int> OnIndexChange = new();

    protected override void Awake()
    {
        foreach (var element in toggleList)
        {
            var e = element;
            e?.GetOnClickEvent()?.AddListener(() => SetToggleOn(e));
        }
    }

    /// <summary>The toggle at <paramref name="i"/> on, every other off.</summary>
    public void SetToggleOn(int i)
    {
        for (int k = 0; k < toggleList.Count; k++) toggleList[k]?.SetButtonImage(k == i ? onImage : offImage);
        OnIndexChange.Invoke(i);
    }

    /// <summary>The clicked toggle on.</summary>
    public void SetToggleOn(ToggleElement element) => SetToggleOn(toggleList.IndexOf(element));
}
