namespace StateGraphActions;

/// <summary>Planting is recorded by the garden itself; kept for old graphs.</summary>
public class FlowerPlanted : InertAction
{
    public string flower = "";
}
