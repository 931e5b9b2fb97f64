namespace Wildtrail.Game;

/// <summary>The kinds of choice the menu offers.</summary>
public enum MenuChoice { Mode, Gun, VanColor, Night }
