using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A profile button: shows one detail panel (picture and description) right after itself. A description
/// shown on a localised label is a key of the interface text.</summary>
public class UIScrollBtn : Behaviour
{
    public Sprite? ProfileImage;
    public string Destriction = "";

    /// <summary>Replaces any shown detail panel with this button's.</summary>
    [SceneCallable]
    public void ShowDetail()
    {
        foreach (var old in GameObject.FindGameObjectsWithTag("ProfileDetails")) Destroy(old);
        if (Resources.LoadTemplate("ProfileDetails") is not { } template) return;
        var detail = Instantiate(template, Transform.Parent);
        detail.Transform.SetSiblingIndex(Transform.GetSiblingIndex() + 1);
        detail.Transform.LocalPosition = Vector3.Zero;
        detail.Transform.LocalScale = Vector3.One;
        if (detail.Transform.ChildCount > 0 && detail.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image) image.Sprite = ProfileImage;
        if (detail.Transform.ChildCount > 1 && detail.Transform.GetChild(1).GameObject.GetComponent<RichTextLabel>() is { } text)
        {
            // On a localised label the description is its key, read in the player's language (and again when it changes).
            if (text.GetComponent<LocalizedLabel>() is { } localised)
            {
                localised.FieldName = Destriction;
                localised.UpdateText();
            }
            else text.Text = Destriction;
        }
    }
}
