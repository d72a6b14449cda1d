namespace Shatterhouse.Content.Cutscenes;

/// <summary>One camera move of the intro: from a point to a point, looking at a target, under a caption.</summary>
public sealed record IntroShot(Vector3 From, Vector3 To, Vector3 LookAt, float Seconds, string CaptionSlug);
