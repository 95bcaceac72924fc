namespace Engine.UI;

/// <summary>Something that knows the size it would like: text, layout groups.</summary>
public interface ILayoutElement
{
    /// <summary>Preferred width in canvas units.</summary>
    float PreferredWidth { get; }

    /// <summary>Preferred height in canvas units when laid out at <paramref name="width"/>.</summary>
    float GetPreferredHeight(float width);
}
