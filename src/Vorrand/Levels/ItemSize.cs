namespace Vorrand.Levels;

/// <summary>Size class of a kind of object; the numbers are the stored values.</summary>
public enum ItemSize
{
    Size_1 = 1,
    Size_2 = 3,
    Size_3 = 5,
    Size_4 = 7,
    Size_5 = 9,
    Size_6 = 12,
    Size_7 = 15,
    Size_8 = 18,
    Size_9 = 22,
    Size_10 = 26,
}
