namespace Cardlume.SlotEngine;

/// <summary>
/// The direction test scene: at its start it flies the number direction from one of three places of the bars
/// (picked at random each play) to the maximum-bet button, then plays the straight test move. Developer scenes only.
/// </summary>
public sealed class TestDirection : Component
{
    public const string NumberDirection = "Slot_UI/DirManager/ImgNum_25(NotDest)";
    public const string MoveDirection = "Slot_UI/DirManager/DirTestMoveX1";
    public const string Destination = "Slot_UI/SlotBottomUIGreen/max_bet (1)/btn";

    public static readonly string[] Starts =
    {
        "Slot_UI/SlotTopUI/btns (1)/btn_lobby",
        "Slot_UI/SlotTopUI/coins (1)/text_count",
        "Slot_UI/Frame/Title",
    };

    protected override System.Collections.IEnumerator? OnStart()
    {
        var manager = DirManager.Instance;
        if (manager is null)
        {
            return null;
        }
        if (manager.FindDir(NumberDirection) is DirMoveBase number)
        {
            number.PathDestObject = Destination;
            number.OnBeforeEvent = static direction =>
            {
                if (direction is DirMoveBase move)
                {
                    move.PathStartObject = Starts[Random.Shared.Next(Starts.Length)];
                }
            };
            manager.PlayDir(number);
        }
        manager.PlayDir(MoveDirection);
        return null;
    }
}
