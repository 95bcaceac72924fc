using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using Color = Engine.Maths.Color;

namespace OperaMasquePuzzle;

// Dipping, painting, washing and the judgement; and the pad's way of holding the brush over the selected element.
public partial class OperaMasqueController
{
    /// <summary>Dips the brush in a pool: its colour joins the brush's mixture, or ruins a brush already full.</summary>
    public void AddColorStack(Palette palette)
    {
        if (!painting || brushColorStack.Contains(palette.colorBase)) return;
        Color colour;
        if (brushColorStack.Count < maxColors)
        {
            Post(toneSFXName);
            brushColorStack.Add(palette.colorBase);
            colour = ruinedColor;
            foreach (var tone in colorTones)
                if (ColorTone.SameSet(tone.colorStack, brushColorStack))
                {
                    colour = tone.color;
                    break;
                }
        }
        else colour = ruinedColor;
        painter?.AddColor(colour, palette);
    }

    /// <summary>Paints a pattern with the brush's mixture; the pattern is right when the mixture is its set.</summary>
    public void PaintColor(MasquePattern pattern)
    {
        if (!painting || brushColorStack.Count == 0) return;
        Post(changeColorSFXName);
        var colour = painter?.brush is { } brush && brush ? brush.Color : brushOriginalColor;
        if (pattern.ChangeColor(brushColorStack, colour)) CheckWin();
    }

    /// <summary>Dips into the first pool under a screen point; false when there is none.</summary>
    public bool Tone(System.Numerics.Vector2 screen)
    {
        if (EventSystem.Current is not { } events) return false;
        events.RaycastAll(screen, _hits);
        Palette? found = null;
        foreach (var hit in _hits)
            if (hit.GameObject?.GetComponent<Palette>() is { } palette)
            {
                found = palette;
                break;
            }
        _hits.Clear();
        if (found is null) return false;
        AddColorStack(found);
        return true;
    }

    /// <summary>Paints every pattern under the brush.</summary>
    [SceneCallable]
    public void Paint()
    {
        if (EventSystem.Current is not { } events) return;
        var at = WorldToScreen(painter is not null && painter ? painter.BrushWorld : Transform.Position);
        events.RaycastAll(at, _hits);
        // Painting may solve and so change what is painted next: the hits are taken first.
        for (int i = 0; i < _hits.Count; i++)
            if (_hits[i].GameObject?.GetComponent<PatternArea>() is { masquePatternParent: { } pattern } && pattern) PaintColor(pattern);
        _hits.Clear();
    }

    /// <summary>Washes the brush clean while the wash plays; nothing while painting is not possible.</summary>
    [SceneCallable]
    public void Clean()
    {
        if (!painting) return;
        brushColorStack.Clear();
        painter?.Clean(brushOriginalColor);
        if (cleanRoutine is not null) StopCoroutine(cleanRoutine);
        cleanRoutine = StartCoroutine(Wash());
    }

    public override void CheckWin()
    {
        base.CheckWin();
        if (masques.Count > 0 && masques.TrueForAll(m => m is not null && m && m.CheckColor())) Solve();
    }

    public override void Solve()
    {
        Log.Info($"The mask \"{puzzleID}\" is painted.");
        base.Solve();
        painting = false;
    }

    /// <summary>The patterns back to their first colours, the brush washed, the indicators cleared.</summary>
    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        foreach (var m in masques)
            if (m is not null && m) m.Reset();
        Clean();
        painter?.Reset();
    }

    protected override void Update()
    {
        EnsureUISelectedWithTouch();
        if (!painting || touching || DialogueSystem.Current.IsConversationActive) return;
        if (EventSystem.Current?.CurrentSelectedGameObject is { ActiveInHierarchy: true } selected)
            painter?.Hold(selected.Transform.Position);
        if (InputManager.Instance?.SubmitAction.WasPressedThisFrame() == true) Paint();
    }
}
