// The baseline of the start-up bench: an SDL window in which Skia draws a colour and a word.
using SDL;
using SkiaSharp;
using static SDL.SDL3;

unsafe
{
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    var window = SDL_CreateWindow("Bare", 720, 1280, 0);
    var pixels = SDL_GetWindowSurface(window);
    using var surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h), pixels->pixels, pixels->pitch);
    using var font = new SKFont(SKTypeface.FromFamilyName("NanumSquareRound", SKFontStyle.Bold), 40);
    using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
    surface.Canvas.Clear(SKColors.MidnightBlue);
    surface.Canvas.DrawText("Mosk", 360, 640, SKTextAlign.Center, font, paint);
    SDL_UpdateWindowSurface(window);
    SDL_Event happened;
    while (SDL_WaitEvent(&happened) && happened.Type != SDL_EventType.SDL_EVENT_QUIT)
        SDL_UpdateWindowSurface(window);
}
