// The same aliases as the game: System.EventHandler and System.Threading.Timer would clash.
global using Vorrand.Foundation;
global using EventHandler = Vorrand.Foundation.EventHandler;
global using Timer = Vorrand.Foundation.Timer;
