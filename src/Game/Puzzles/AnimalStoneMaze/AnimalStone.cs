/// <summary>The animal carved on a cave door's stone.</summary>
public enum AnimalStone
{
    Ox = 0,
    Chicken = 1,
    Fish = 2,
    Piggy = 3,
    Turtle = 4,
    Rabbit = 5,
}
