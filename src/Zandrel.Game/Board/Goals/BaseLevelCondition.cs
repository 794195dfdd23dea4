namespace Zandrel.Game;

// TODO: the goal classes.
public class BaseLevelCondition
{
    public int type;
}
