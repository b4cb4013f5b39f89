/*
 * Carries a text with its name, unchangeable once built and compared by value.
 */
namespace Tarnhold.Engine;

public sealed record TextAsset(string Name, string Text);
