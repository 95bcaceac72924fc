namespace Engine.Input;

/// <summary>How an action turns its controls into notices.</summary>
public enum InputActionType
{
    /// <summary>Started when a control leaves rest, performed at the press point, canceled below 75 % of it.</summary>
    Button,

    /// <summary>Follows the bound control of largest magnitude: started when it leaves zero, performed at each change, canceled back at zero.</summary>
    Value,

    /// <summary>Every change of any bound control is performed with that control's value.</summary>
    PassThrough,
}
