using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace PourWaterPuzzle;

/// <summary>One bottle on the pouring panel: its capacity and content, the water picture filled to match, its
/// content label, and the parts the pour moves.</summary>
public class Bottle : Behaviour
{
    /// <summary>The target label's text when the interface table has no <see cref="VictoryValueKey"/>.</summary>
    public const string DefaultVictoryValueFormat = "VictoryValue : {0}";

    /// <summary>The interface text key of the target label's format, in the player's language.</summary>
    public const string VictoryValueKey = "VictoryValue";

    /// <summary>Shown while the bottle is chosen as the one to pour from.</summary>
    public GameObject? SelectedEffect;

    /// <summary>The bottle's picture, faded out and in while it pours.</summary>
    public CanvasGroup? ImageMaskCanvasGourp;

    public Button? BottleClickBottle;

    /// <summary>The water, filled to the content's share of the capacity.</summary>
    public Image? bottleWater;

    /// <summary>The point above which a bottle pours into this one.</summary>
    public Transform? PouredPositionObj;

    /// <summary>The part that moves and tilts when this bottle pours.</summary>
    public RectTransform? RorateCenter;

    /// <summary>The bottle's foot.</summary>
    public RectTransform? BottlePosition;

    /// <summary>The target label, shown on the bottle that must reach the amount.</summary>
    public TextGraphic? VictoryValue;

    public TextGraphic? percentText;

    public bool isSelected;

    public int MaxAmount { get; set; }
    public int CurrentAmount { get; set; }

    /// <summary>The signed change of the last pour.</summary>
    public int ChangeAmount { get; set; }

    /// <summary>Adds <paramref name="amount"/> (negative to take away), kept within empty and full; the change made is remembered.</summary>
    public void ChangeWaterAmount(int amount)
    {
        int next = CurrentAmount + amount;
        if (next < 0)
        {
            ChangeAmount = -CurrentAmount;
            next = 0;
        }
        else if (next > MaxAmount)
        {
            ChangeAmount = MaxAmount - CurrentAmount;
            next = MaxAmount;
        }
        else ChangeAmount = amount;
        CurrentAmount = next;
    }

    /// <summary>Shows the content: the water's fill and "content / capacity".</summary>
    public void SetWaterCurrentAmountUI()
    {
        if (bottleWater is not null && bottleWater) bottleWater.FillAmount = MaxAmount > 0 ? (float)CurrentAmount / MaxAmount : 0f;
        if (percentText is not null && percentText)
            percentText.Text = CurrentAmount.ToString(CultureInfo.InvariantCulture) + " / " + MaxAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows <paramref name="amount"/> while a pour counts; outside empty to full it is ignored.</summary>
    public void SetWaterAmountUI(float amount)
    {
        if (amount < 0f || amount > MaxAmount) return;
        if (bottleWater is not null && bottleWater) bottleWater.FillAmount = MaxAmount > 0 ? amount / MaxAmount : 0f;
        if (percentText is not null && percentText)
            percentText.Text = amount.ToString("F0", CultureInfo.InvariantCulture) + " / " + MaxAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetSelected(bool active)
    {
        isSelected = active;
        SelectedEffect?.SetActive(active);
    }

    /// <summary>Shows or hides the target label with <paramref name="value"/>, in the format of the interface table.</summary>
    public void ShowVictoryValue(bool active, int value)
    {
        if (VictoryValue is null || !VictoryValue) return;
        VictoryValue.Text = FormatVictoryValue(value);
        VictoryValue.GameObject.SetActive(active);
    }

    // A translation whose format is broken falls back to the plain label rather than failing the build.
    private static string FormatVictoryValue(int value)
    {
        var dialogue = Engine.Dialogue.DialogueSystem.Current;
        string format = dialogue.Texts.HasKey(VictoryValueKey) ? dialogue.GetText(VictoryValueKey) : DefaultVictoryValueFormat;
        try { return string.Format(CultureInfo.InvariantCulture, format, value); }
        catch (FormatException) { return string.Format(CultureInfo.InvariantCulture, DefaultVictoryValueFormat, value); }
    }

    /// <summary>Moves the bottle so that its foot stands on <paramref name="position"/>.</summary>
    public void SetBottomPositionToSetPosition(Vector3 position)
    {
        if (BottlePosition is null || !BottlePosition) return;
        Transform.Position += position - BottlePosition.Transform.Position;
    }
}
