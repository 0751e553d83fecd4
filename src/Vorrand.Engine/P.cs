namespace Vorrand.Engine; internal static class Placeholder {}
