namespace MergeLegion.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None, Space, Enter, Escape, Backspace, Delete, Left, Right, Home, End, Tab,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, F11, F12,
}
