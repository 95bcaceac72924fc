using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>One slot of the spider nest (a child of the nest): its zone puts the item in hand in, its looks follow the item it holds.</summary>
public class SpiderNestSlot : Behaviour
{
    public SpiderNestQuest? puzzleController;
    public EventList yuPeiItemEvent = new();
    public EventList spellItemEvent = new();
    public EventList scrollItemEvent = new();
    public EventList getItemEvent = new();
    public EventList clearEvent = new();
    public EventList collisionEvent = new();
    public ItemZone? itemZone;
    public SpriteRenderer? spriteRenderer;
    public Color originalColor = new(1f, 1f, 1f);
    public Color dingColor = new(1f, 1f, 1f);
    public Color boomColor = new(1f, 1f, 1f);

    protected override void Start()
    {
        puzzleController = Transform.Parent?.GetComponent<SpiderNestQuest>();
        puzzleController?.InitialSlot(this);
    }

    /// <summary>The slot's interaction.</summary>
    [SceneCallable]
    public void PutItem() => puzzleController?.PutItem(this);

    /// <summary>The look of the slot holding <paramref name="itemId"/>.</summary>
    public void PutItemEvent(int itemId)
    {
        Tint(originalColor);
        getItemEvent.Invoke();
        switch (itemId)
        {
            case 4:
                yuPeiItemEvent.Invoke();
                break;
            case 266:
                Tint(dingColor);
                spellItemEvent.Invoke();
                break;
            case 267:
                Tint(boomColor);
                spellItemEvent.Invoke();
                break;
            case 268:
                scrollItemEvent.Invoke();
                break;
        }
    }

    /// <summary>The look of the emptied slot; <paramref name="trigger"/> also raises <see cref="clearEvent"/>.</summary>
    public void GetItemEvent(bool trigger)
    {
        if (trigger) clearEvent.Invoke();
        Tint(originalColor);
        getItemEvent.Invoke();
    }

    [SceneCallable]
    public void SwitchItemZone(bool on)
    {
        if (itemZone is { } zone && zone) zone.EnableMouseInteraction = on;
    }

    [SceneCallable]
    public void TriggerSpell() => collisionEvent.Invoke();

    private void Tint(Color c)
    {
        if (spriteRenderer is not null) spriteRenderer.Color = c;
    }
}
