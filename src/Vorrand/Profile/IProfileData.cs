using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>The profile asset as the statistics screen uses it: it dresses images with the chosen avatar and frame.</summary>
public interface IProfileData
{
    /// <summary>Shows the player's chosen avatar in <paramref name="avatar"/>.</summary>
    void SetAvatar(Image avatar);

    /// <summary>Shows the player's chosen frame in <paramref name="frame"/>.</summary>
    void SetFrame(Image frame);
}
