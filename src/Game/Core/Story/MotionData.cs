using System.Numerics;

/// <summary>The player's recorded motion, one element per recorded physics step in each list.</summary>
public class MotionData
{
    public bool hasPlayerMotion;
    public List<Vector3> moveHist = [];
    public List<float> directionHist = [];
    public List<float> speedHist = [];
    public List<bool> hesitateHist = [];
}
