using Engine.Tween;
using Engine.UI;

namespace StateGraphActions;

/// <summary>A tween of an interface picture's alpha, for the two fade rows.</summary>
public static class GraphicFade
{
    public static void To(Graphic picture, float alpha, float seconds)
        => Tweens.To(() => picture.Color.A, a => picture.Color = picture.Color with { A = a }, alpha, seconds, picture);
}
