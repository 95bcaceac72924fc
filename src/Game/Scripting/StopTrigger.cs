using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The invisible post that ends a scripted walk: a kinematic body that never sleeps with a one-unit vertical
/// trigger segment, and a name or tag trigger whose list calls the walk's end.
/// </summary>
public static class StopTrigger
{
    /// <summary>A stop post at a position that fires <paramref name="onTouch"/> when the object named <paramref name="characterName"/> enters.</summary>
    public static GameObject ForName(string objectName, Vector3 at, string characterName, Action onTouch)
    {
        var post = Post(objectName, at);
        var trigger = post.AddComponent<EventOnNameTrigger>();
        trigger.targetName = characterName;
        trigger.events.AddListener(onTouch);
        return post;
    }

    /// <summary>A stop post (kinematic bodies never sleep) that fires <paramref name="onTouch"/> when an object tagged <paramref name="tag"/> enters.</summary>
    public static GameObject ForTag(string objectName, Vector3 at, string tag, Action onTouch)
    {
        var post = Post(objectName, at);
        var trigger = post.AddComponent<EventOnTrigger>();
        trigger.targetTag = tag;
        trigger.events.AddListener(onTouch);
        return post;
    }

    private static GameObject Post(string name, Vector3 at)
    {
        var post = new GameObject(name);
        post.Transform.Position = at;
        var body = post.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var edge = post.AddComponent<EdgeCollider2D>();
        edge.Points = [Vector2.Zero, Vector2.UnitY];
        edge.IsTrigger = true;
        return post;
    }
}
