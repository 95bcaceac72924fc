using Engine.Core;

/// <summary>Records the placements of its objects into a <see cref="PlaySaver"/> and puts them back.</summary>
public class PlaySaverObjects : Behaviour
{
    public PlaySaver? playSaver;
    public List<GameObject> sceneObjects = [];

    [SceneCallable]
    public void Save()
    {
        if (playSaver is null) return;
        playSaver.ps.Clear();
        playSaver.rs.Clear();
        playSaver.ss.Clear();
        foreach (var o in sceneObjects)
        {
            if (o is null || !o) continue;
            playSaver.ps.Add(o.Transform.Position);
            playSaver.rs.Add(o.Transform.EulerAngles);
            playSaver.ss.Add(o.Transform.LocalScale);
        }
    }

    /// <summary>Puts each object back from its entry; a snapshot whose counts differ from the objects' changes nothing.</summary>
    [SceneCallable]
    public void Load()
    {
        if (playSaver is not { } s || s.ps.Count != sceneObjects.Count || s.rs.Count != sceneObjects.Count || s.ss.Count != sceneObjects.Count) return;
        for (int i = 0; i < sceneObjects.Count; i++)
        {
            var t = sceneObjects[i]?.Transform;
            if (t is null) continue;
            t.Position = s.ps[i];
            t.EulerAngles = s.rs[i];
            t.LocalScale = s.ss[i];
        }
    }
}
