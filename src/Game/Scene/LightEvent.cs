using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A sprite drawn unlit while a torch is inside its trigger, and with <see cref="ilumMat"/> otherwise.</summary>
public class LightEvent : Behaviour
{
    public Material? ilumMat;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name == "torch" && GetComponent<SpriteRenderer>() is { } sprite) sprite.Material = new Material(ShaderLibrary.SpritesDefault);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Name == "torch" && GetComponent<SpriteRenderer>() is { } sprite && ilumMat is not null) sprite.Material = ilumMat;
    }
}
