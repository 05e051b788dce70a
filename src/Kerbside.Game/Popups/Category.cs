namespace Kerbside.Game.Popups;

/// <summary>An app's category; the number is the category digit of the promotion feed.</summary>
public enum Category
{
    Uncategorized = 0,
    Action = 1,
    Beauty = 2,
    Parking = 3,
    Simulation = 4,
    Doctor = 5,
    HyperCasual = 6,
    Sports = 7,
    Horror = 8,
}
