/*
 * Gives Engine its reset and frame-start hooks, which do nothing.
 */
namespace Tolvaran.Host;
public static class Input { internal static void Reset() { } internal static void BeginFrame() { } }
