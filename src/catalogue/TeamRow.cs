namespace RunChase.Catalogue;

/// <summary>
/// One team: its member name (the team id's name), full name, short code, kit material file,
/// badge colour (html), and batting and bowling strength (0 to 100).
/// </summary>
public sealed record TeamRow(string Member, string FullName, string Code, string Material, string Colour, float Batting, float Bowling);
