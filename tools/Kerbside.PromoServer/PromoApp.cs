using Kerbside.Engine.Ui;

namespace Kerbside.PromoServer;

/// <summary>One app of the feed: its line is package, "_" and category digit; its tile's colours and emblem.</summary>
public sealed record PromoApp(string Package, int Category, string Top, string Bottom, IconKind Emblem)
{
    public string Line => $"{Package}_{Category}";
}
