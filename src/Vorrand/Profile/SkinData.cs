namespace Vorrand.Profile;

/// <summary>One hole skin: its picture and mouth for the skins screen, its name, its price in coins and its look in a level.</summary>
public sealed class SkinData
{
    public int id;
    public string sprite = "";
    public string mouth = "";
    public string name = "";
    public int amount;
    public HoleSkinLook? look;
}
