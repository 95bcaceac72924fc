using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>The panel that looks into a character's mind.</summary>
// TODO(minds): the button art per language, the sense slots and intention rows, and the stimulation.
public class MindPanel : PuzzleBase
{
    public RichTextLabel? NameTextBox, MindTextBox;
    public Image? NPCSprite;

    /// <summary>The mind on show.</summary>
    public NPCMind? npc;

    /// <summary>Shows the mind's name, desire and portrait.</summary>
    public void Open(NPCMind mind)
    {
        npc = mind;
        if (NameTextBox is not null) NameTextBox.Text = mind.characterName;
        if (MindTextBox is not null) MindTextBox.Text = mind.desireText;
        if (NPCSprite is not null) NPCSprite.Sprite = mind.NPC_UISprite;
    }
}
