using System.Numerics;
using Engine.Maths;
using ImGuiNET;

namespace Engine.DevGui;

public sealed unsafe partial class ImmediateGui
{
    // A tool window does not take focus when it first appears: the game keeps its keys until the window is
    // clicked, tapped or opened by its toggle.
    private const ImGuiWindowFlags ToolWindowFlags = ImGuiWindowFlags.NoSavedSettings | ImGuiWindowFlags.NoFocusOnAppearing;

    private const float DragSlop = 6f;

    // Tool windows hold many widgets: their text is smaller than the console's.
    private const float ToolFontScale = 0.8f;

    private readonly Dictionary<string, Rect> _items = [], _lastItems = [];
    private bool _openNext, _releaseFocus;

    /// <summary>
    /// Starts a collapsible window with a title bar, first placed at <paramref name="position"/> with
    /// <paramref name="size"/> and collapsed, then kept where the player moves it. Returns whether it is open:
    /// widgets go between this and <see cref="EndWindow"/>, which is called either way. Cancel (Escape, or the
    /// pad's cancel button) with nothing open inside folds it and gives the keys back to the game.
    /// </summary>
    public bool BeginWindow(string title, Vector2 position, Vector2 size)
    {
        ImGui.SetNextWindowPos(position, ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(size, ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowCollapsed(true, ImGuiCond.FirstUseEver);
        if (_openNext)
        {
            ImGui.SetNextWindowCollapsed(false, ImGuiCond.Always);
            ImGui.SetNextWindowFocus();
            _openNext = false;
        }
        bool open = ImGui.Begin(title, ToolWindowFlags);
        ImGui.SetWindowFontScale(ToolFontScale);
        var pos = ImGui.GetWindowPos();
        _areas.Add(Rect.FromMinMax(pos, pos + ImGui.GetWindowSize()));
        // Folded, the window is its title bar: a click or a tap on it (not a drag, not on the fold arrow, which
        // works by itself) opens it.
        if (!open && ImGui.IsWindowHovered() && ImGui.IsMouseReleased(ImGuiMouseButton.Left)
            && ImGui.GetMousePos().X > pos.X + ImGui.GetFrameHeight()
            && ImGui.GetIO().MouseDragMaxDistanceSqr[0] < DragSlop * DragSlop)
            ImGui.SetWindowCollapsed(false);
        _toolOpen |= open;
        if (open && _granted && ImGui.IsWindowFocused(ImGuiFocusedFlags.RootAndChildWindows) && !ImGui.IsAnyItemActive()
            && !ImGui.IsPopupOpen("", ImGuiPopupFlags.AnyPopupId)
            && (ImGui.IsKeyPressed(ImGuiKey.Escape, false) || ImGui.IsKeyPressed(ImGuiKey.GamepadFaceRight, false)))
        {
            ImGui.SetWindowCollapsed(true);
            _releaseFocus = true;
        }
        return open;
    }

    public void EndWindow() => ImGui.End();

    /// <summary>The next <see cref="BeginWindow"/> opens its window and gives it the keys and the pad.</summary>
    public void OpenNextWindow() => _openNext = _granted = true;

    /// <summary>No window has the keys and the pad after this pass: they go back to the game.</summary>
    public void ReleaseFocus() => _releaseFocus = true;

    /// <summary>A line of plain text (new lines start new lines).</summary>
    public void Text(string text)
    {
        ImGui.TextUnformatted(text);
        Record(text);
    }

    /// <summary>A push button; true on the frame it is clicked or activated by keys or pad.</summary>
    public bool Button(string label)
    {
        bool clicked = ImGui.Button(label);
        Record(label);
        return clicked;
    }

    /// <summary>The next widget goes on the same line as the last.</summary>
    public void SameLine() => ImGui.SameLine();

    /// <summary>The next widget goes on the same line as the last, from <paramref name="x"/> pixels into the window.</summary>
    public void SameLine(float x) => ImGui.SameLine(x);

    /// <summary>
    /// A drop-down list of <paramref name="list"/>'s options showing the selected one; a choice goes through
    /// <see cref="GuiOptionList.Pick"/>, and the call returns true that frame. Each option's rectangle is kept
    /// under "label/option" while the list is open.
    /// </summary>
    public bool Combo(string label, GuiOptionList list)
    {
        int picked = -1;
        bool open = ImGui.BeginCombo(label, list.Caption);
        Record(label);
        if (open)
        {
            _areas.Add(Rect.FromMinMax(ImGui.GetWindowPos(), ImGui.GetWindowPos() + ImGui.GetWindowSize()));
            for (int i = 0; i < list.Options.Count; i++)
            {
                ImGui.PushID(i);
                if (ImGui.Selectable(list.Options[i], i == list.Index)) picked = i;
                if (i == list.Index) ImGui.SetItemDefaultFocus();
                ImGui.PopID();
                Record(label + "/" + list.Options[i]);
            }
            ImGui.EndCombo();
        }
        if (picked < 0) return false;
        list.Pick(picked);
        return true;
    }

    /// <summary>A whole-number field with step buttons; true on the frame its value changed.</summary>
    public bool IntField(string label, ref int value)
    {
        bool changed = ImGui.InputInt(label, ref value);
        Record(label);
        return changed;
    }

    /// <summary>Starts a region of a size that scrolls its contents by itself (wheel, bars, navigation).</summary>
    public void BeginRegion(string id, Vector2 size) => ImGui.BeginChild(id, size, true);

    public void EndRegion() => ImGui.EndChild();

    /// <summary>The rectangle of the widget with this label in the last pass (window pixels), if it was drawn.</summary>
    public Rect? ItemRect(string label) => _lastItems.TryGetValue(label, out var r) ? r : null;

    private void Record(string label)
    {
        _items[label] = Rect.FromMinMax(ImGui.GetItemRectMin(), ImGui.GetItemRectMax());
    }
}
