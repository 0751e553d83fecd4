namespace Vorrand; internal static class Placeholder {}
