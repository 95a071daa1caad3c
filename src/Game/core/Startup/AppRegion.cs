namespace Game.Core.Startup;

/// <summary>The market this build is made for.</summary>
public static class AppRegion
{
    public static bool IsChinaApp => true;
    public static LocalSpace LocalSpace => LocalSpace.China;
}
