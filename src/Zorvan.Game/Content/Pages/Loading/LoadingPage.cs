using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Startup;

namespace Zorvan.Game.Content.Pages.Loading;

/// <summary>The widgets of the loading screen that start-up code drives.</summary>
public sealed record LoadingPage(Canvas Canvas, Image ProgressBar, Text WaitLabel, TextLoading LoadingLabel, RunEffectPanel Transition);
