using Vorrand.Engine.UI;

namespace Vorrand.Screens;

/// <summary>A screen that tells the bot of unattended sessions which of its buttons to tap; null waits.</summary>
public interface IBotChoice
{
    Button? BotButton { get; }
}
