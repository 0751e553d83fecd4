// Every game file works with these. The two aliases win over System.EventHandler and
// System.Threading.Timer, which the implicit usings bring in under the same names.
global using Vorrand.Foundation;
global using EventHandler = Vorrand.Foundation.EventHandler;
global using Timer = Vorrand.Foundation.Timer;
