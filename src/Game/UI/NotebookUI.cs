using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Sizes the notebook's scrolled content to 3000 × 700 when it starts.</summary>
public class NotebookUI : Behaviour
{
    public RectTransform? content;

    protected override void Start()
    {
        if (content is not null) content.SizeDelta = new Vector2(3000f, 700f);
    }
}
