namespace NightSeal.Game.State;

/// <summary>Build indices of the six scenes. The bad ending is 5 and the status screen 4.</summary>
public static class GlobalValues
{
    public static int INITIAL_CUTSCENE_GAME = 0;
    public static int MAIN_MENU = 1;
    public static int GAME = 2;
    public static int GOOD_ENDING = 3;
    public static int BAD_ENDING = 5;
    public static int STATUS_SCREEN = 4;
}
