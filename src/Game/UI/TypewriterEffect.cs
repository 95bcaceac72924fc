using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Types its label's authored text character by character each time it is enabled (game time).</summary>
public class TypewriterEffect : Behaviour
{
    [NonSerializedData] public RichTextLabel? txt;
    [NonSerializedData] public string story = "";
    public float delay = 0.1f;
    public float speed = 1f;
    public EventList EventsEnd = new();

    protected override void OnEnable() => StartCoroutine(PlayText());

    /// <summary>Waits <see cref="delay"/>, empties the label, then adds one character every 0.125 / <see cref="speed"/> seconds.</summary>
    public IEnumerator PlayText()
    {
        yield return new WaitForSeconds(delay);
        txt = GetComponent<RichTextLabel>();
        if (txt is null) yield break;
        story = txt.Text;
        txt.Text = "";
        txt.Color = new Color(1f, 1f, 1f, 1f);
        foreach (char c in story)
        {
            txt.Text += c;
            yield return new WaitForSeconds(0.125f / speed);
        }
        EventsEnd.Invoke();
    }
}
