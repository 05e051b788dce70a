namespace Kerbside.Game.Ui.Kit;

/// <summary>Font sizes in canvas units of the 1920x1080 reference screen.</summary>
public static class TypeSizes
{
    public const float Title = 96;
    public const float Heading = 64;
    public const float Button = 44;
    public const float Body = 34;
    public const float Small = 26;
}
