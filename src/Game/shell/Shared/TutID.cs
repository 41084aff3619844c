namespace Shopfloor.Game.Shell.Shared;

/// <summary>Tutorial id; <see cref="advance"/> marks the repeatable hints and is never recorded.</summary>
public enum TutID
{
    advance = 0,
    truck = 1,
    cook = 2,
    serve = 3,
    clean = 4,
    washing = 5,
    checkout = 6,
    upgrade = 7,
    treeCucumber = 8,
    cucumberSalt = 9,
    cucumberShelve = 10,
}
