using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>When its element becomes selected, the nearest scroll view above glides to it.</summary>
public class AutoFocusScrollViewNotifier : Behaviour, ISelectHandler
{
    private RectTransform? _rect;
    private AutoFocusScrollView? _view;

    public void OnSelect(BaseEventData eventData)
    {
        _rect ??= GetComponent<RectTransform>();
        _view ??= Transform.Parent?.GameObject.GetComponentInParent<AutoFocusScrollView>();
        if (_rect is not null && _view is { IsAlive: true } view) view.FocusOn(_rect);
    }
}
