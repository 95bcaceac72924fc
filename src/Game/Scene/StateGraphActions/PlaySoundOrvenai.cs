namespace StateGraphActions;

/// <summary>The sound manager's plain play call has no sound behind it; kept for the graphs that name it.</summary>
public class PlaySoundOrvenai : InertAction
{
    public string Sound = "";
}
