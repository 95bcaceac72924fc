using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>
/// A node of a seal: its number, and whether this attempt has taken it. A press starts the line on it, the pointer
/// passing over it links it, and a pad's submit does either; a node is taken once per attempt.
/// </summary>
public class draw_node : Selectable, ISubmitHandler
{
    /// <summary>The object that carries the seal's <see cref="global::DrawLine"/>.</summary>
    public GameObject? DrawLine;
    public int nodeIndex = -1;
    public bool clicked;

    private global::DrawLine? Puzzle => DrawLine is not null && DrawLine ? DrawLine.GetComponent<global::DrawLine>() : null;

    private Animator? Look => GetComponent<Animator>();

    /// <summary>Starts the line when none is being drawn, else links this node.</summary>
    public bool OnClick() => Puzzle is { Drawing: true } ? LiningNode() : BeginLine();

    public bool LiningNode()
    {
        var p = Puzzle;
        if (p is null || p.isUnlocking || p.positions.Count == 0) return false;
        p.Post(p.clickSFXName, GameObject);
        var at = Transform.LocalPosition;
        p.LinkLine(at.X, at.Y, nodeIndex);
        p.CheckWin();
        return true;
    }

    public bool BeginLine()
    {
        var p = Puzzle;
        if (p is null || p.isUnlocking || p.Drawing) return false;
        var at = Transform.LocalPosition;
        p.CreateLine(nodeIndex, at.X, at.Y);
        p.Post(p.clickSFXName, GameObject);
        return true;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!clicked && eventData.Button == PointerButton.Left && OnClick()) clicked = true;
        base.OnPointerDown(eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (!clicked && LiningNode()) clicked = true;
        base.OnPointerEnter(eventData);
    }

    /// <summary>A pad's submit: takes the node once, and makes it the current one.</summary>
    public void OnSubmit(BaseEventData eventData)
    {
        if (clicked) return;
        clicked = true;
        var p = Puzzle;
        if (p is not null && p.currentSelectedNode != this)
        {
            var previous = p.currentSelectedNode;
            p.currentSelectedNode = this;
            if (previous is not null && previous) previous.Normal();
        }
        OnClick();
        Normal();
    }

    /// <summary>Idle when not taken; a taken node stops taking input a frame later and shows whether it is the current one.</summary>
    public void Normal()
    {
        if (!clicked)
        {
            Trigger("reset");
            return;
        }
        if (IsActiveAndEnabled) StartCoroutine(Taken());
    }

    private IEnumerator Taken()
    {
        yield return null;
        if (!clicked) yield break;
        Interactable = false;
        if (Puzzle?.currentSelectedNode == this) Current();
        else Trigger("selected");
    }

    public void Highlight()
    {
        if (!clicked) Trigger("touch");
    }

    public void Current() => Trigger("current");

    /// <summary>Shown as part of the solved answer, at once.</summary>
    public void Lit()
    {
        if (Look is { } a && a)
        {
            a.Update(0f);
            Trigger("activate");
        }
    }

    public void ResetNode()
    {
        clicked = false;
        Interactable = true;
        if (TargetGraphic is { } g && g) g.Color = Color.White;
        Trigger("reset");
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        switch (state)
        {
            case SelectionState.Normal or SelectionState.Pressed: Normal(); break;
            case SelectionState.Highlighted or SelectionState.Selected: Highlight(); break;
        }
    }

    private static readonly string[] Looks = ["reset", "touch", "current", "selected", "activate"];

    // The look follows the last request: a trigger the animator had no way to take (idle asked while idle) is dropped.
    private void Trigger(string name)
    {
        if (Look is not { } a || !a) return;
        foreach (var look in Looks) a.ResetTrigger(look);
        a.SetTrigger(name);
    }
}
