namespace Shatterhouse.Game.Play.Building;

/// <summary>
/// The floor indicator in a lift cabin: the floor it stands on, and from the moment a floor is chosen
/// that floor and the way the ride goes, in the chosen colour.
/// </summary>
public sealed class FloorDisplay : Component
{
    public UIText? number;
    public UIText? direction;
    public int floor;

    /// <summary>The number's text by floor (index 0 is floor 1).</summary>
    public string[] numbers = Array.Empty<string>();
    public string up = "";
    public string down = "";
    public Color chosenColor = Color.White;

    public void Show(int chosenFloor)
    {
        if (number != null && chosenFloor >= 1 && chosenFloor <= numbers.Length)
        {
            number.Text = numbers[chosenFloor - 1];
            number.Color = chosenColor;
        }
        if (direction != null)
        {
            direction.Text = chosenFloor > floor ? up : chosenFloor < floor ? down : "";
            direction.Color = chosenColor;
        }
    }
}
