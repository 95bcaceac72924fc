using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A pointer click on its object plays the pipa skill.</summary>
public class PipaPromptTouch : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => SkillManager.Instance?.pipa();
}
