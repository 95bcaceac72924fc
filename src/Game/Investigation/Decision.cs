using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.Maths;
using Engine.Tween;

/// <summary>One intention row of the mind panel: its text and its box, lit or idle.</summary>
public partial class Decision : Behaviour
{
    public AnimatorStatus _status = AnimatorStatus.Idle;
    public RichTextLabel? DecisionText;
    public Animator? box;
    public float Intensity;

    /// <summary>This row is lit.</summary>
    public bool stimulating;

    /// <summary>The text that replaces the intention's on success; empty keeps it.</summary>
    public string successDesc = "";

    /// <summary>Seconds of each half of the text swap.</summary>
    public float stimulateTime = 1f;

    /// <summary>The box state; a change plays the box's transition between the two states.</summary>
    public AnimatorStatus animatorStatus
    {
        get => _status;
        set
        {
            string? state = (_status, value) switch
            {
                (AnimatorStatus.Idle, AnimatorStatus.Stimulated) => "stimulate",
                (AnimatorStatus.Idle, AnimatorStatus.Idle) => "stimulateFailed",
                (AnimatorStatus.Stimulated, AnimatorStatus.Stimulated) => "restimulate",
                (AnimatorStatus.Stimulated, AnimatorStatus.Idle) => "destimulate",
                _ => null,
            };
            if (state is null) return;
            box?.Play(state);
            _status = value;
        }
    }

    public void SetDecisionText(string text)
    {
        if (DecisionText is not null) DecisionText.Text = text;
    }

    /// <summary>A lit row brightens before the stimulation.</summary>
    public void Prepare()
    {
        if (_status == AnimatorStatus.Stimulated) box?.Play("brightPrepareStimulate");
    }

    /// <summary>Shows the outcome of a success: the lit row lights and swaps in its success text.</summary>
    public void Stimulate()
    {
        if (!stimulating)
        {
            animatorStatus = AnimatorStatus.Idle;
            return;
        }
        animatorStatus = AnimatorStatus.Stimulated;
        if (string.IsNullOrEmpty(successDesc) || DecisionText is not { } label) return;
        Tweens.Sequence()
            .Append(Tweens.To(() => label.Color, c => label.Color = c, new Color(0f, 0f, 0f, 0f), stimulateTime, this))
            .AppendCallback(() => label.Text = successDesc)
            .Append(Tweens.To(() => label.Color, c => label.Color = c, Color.White, stimulateTime, this))
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }

    /// <summary>After a failure an idle row replays its failed look; a lit one keeps its light.</summary>
    public void Destimulate()
    {
        if (_status == AnimatorStatus.Idle) animatorStatus = AnimatorStatus.Idle;
    }

    /// <summary>A lit row rests lit.</summary>
    public void SetIdle()
    {
        if (!stimulating) return;
        animatorStatus = AnimatorStatus.Stimulated;
        box?.Play("stimulateSuccessIdle");
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
