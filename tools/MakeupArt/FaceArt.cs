using static Makeover.Tools.MakeupArt.Svg;

namespace Makeover.Tools.MakeupArt;

/// <summary>
/// The heroine's close-up face, drawn bare: open eyes with bare lids, bare lips in a closed-mouth
/// smile, soft skin shading. Every piece of makeup is drawn in the same coordinates (x right, y down,
/// the face's centre at <see cref="CenterX"/>, <see cref="CenterY"/>), so a piece lines up when its
/// centre sits at the matching point of the face.
/// </summary>
internal static class FaceArt
{
    public const float Width = 640, Height = 800;
    public const float CenterX = Width / 2, CenterY = Height / 2;

    // Landmarks of the left eye (the viewer's left); the right eye mirrors it about the centre line.
    public const float EyeX = 248, EyeY = 405;
    public const float IrisX = 250, IrisY = 404, IrisR = 25;

    /// <summary>Where the cheek apples, the ear lobes and the mouth are (left side; the right mirrors).</summary>
    public const float CheekX = 226, CheekY = 492, LobeX = 150, LobeY = 474, MouthY = 556;

    public const string Skin = "#FCE4D6";
    public const string SkinShade = "#F2C8B2";
    public const string SkinDeep = "#E5AC92";
    public const string Hair = "#7A4A36";
    public const string HairLight = "#A56B4F";
    public const string HairDark = "#4B2C21";
    public const string LidLine = "#3F2621";
    public const string BareLipTop = "#D9918A";
    public const string BareLipBottom = "#E7A9A1";

    /// <summary>The opening of the left eye: outer corner left, inner corner right.</summary>
    public const string EyeOpening =
        "M 190 414 C 200 388 224 373 250 373 C 274 373 292 388 301 410 C 287 428 268 436 248 436 C 224 436 204 428 190 414 Z";

    /// <summary>The upper lash line of the left eye, from the outer corner to the inner one.</summary>
    public const string UpperLid = "M 186 416 C 197 386 223 369 250 369 C 276 369 294 386 303 408";

    /// <summary>The lips: upper and lower, meeting at the closed mouth line.</summary>
    public const string UpperLip =
        "M 278 551 C 291 545 302 537 311 538 C 316 539 318 542 320 542 C 322 542 324 539 329 538 C 338 537 349 545 362 551 C 347 555 334 557 320 557 C 306 557 293 555 278 551 Z";
    public const string LowerLip =
        "M 278 551 C 293 555 306 557 320 557 C 334 557 347 555 362 551 C 354 568 339 577 320 577 C 301 577 286 568 278 551 Z";
    public const string MouthLine = "M 280 551 C 295 557 307 558 320 558 C 333 558 345 557 360 551";

    public static string Draw()
    {
        var defs = string.Concat(
            Linear("hairBack", 0, 90, 0, 800, (0, HairLight, 1), (0.4f, Hair, 1), (1, HairDark, 1)),
            Linear("hairFront", 180, 110, 470, 360, (0, HairLight, 1), (0.55f, Hair, 1), (1, Darken(Hair, 0.25f), 1)),
            RadialEllipse("skin", 320, 380, 200, 280, (0, "#FEEFE6", 1), (0.6f, Skin, 1), (1, SkinShade, 1)),
            RadialEllipse("jaw", 320, 360, 190, 300, (0.7f, SkinDeep, 0), (1, SkinDeep, 0.45f)),
            LinearY("neck", 590, 720, (0, SkinDeep, 1), (0.4f, SkinShade, 1), (1, Skin, 1)),
            LinearY("shoulders", 690, 800, (0, Skin, 1), (1, SkinShade, 1)),
            LinearY("top", 740, 800, (0, "#F6C9DA", 1), (1, "#E7A4C0", 1)),
            RadialEllipse("cheekL", CheekX, CheekY, 60, 38, (0, "#F4A596", 0.32f), (1, "#F4A596", 0)),
            RadialEllipse("cheekR", Width - CheekX, CheekY, 60, 38, (0, "#F4A596", 0.32f), (1, "#F4A596", 0)),
            RadialEllipse("ear", LobeX - 6, 440, 30, 50, (0, "#F8D6C4", 1), (1, "#EDB9A2", 1)),
            LinearY("eyeWhite", 373, 436, (0, "#E6D6D8", 1), (0.4f, "#FFFDFB", 1), (1, "#FFFFFF", 1)),
            Radial("iris", IrisX, IrisY + 4, IrisR, (0, "#C08A5A", 1), (0.55f, "#83502F", 1), (1, "#4A2A1A", 1)),
            LinearY("lipTop", 536, 557, (0, Darken(BareLipTop, 0.08f), 1), (1, BareLipTop, 1)),
            LinearY("lipBottom", 551, 577, (0, BareLipBottom, 1), (1, Darken(BareLipBottom, 0.1f), 1)),
            $"<clipPath id=\"eyeL\"><path d=\"{EyeOpening}\"/></clipPath>\n");

        var body = string.Concat(
            // Long hair behind the head and shoulders, with a soft wave at the ends.
            "<path d=\"M 320 92 C 476 92 570 200 568 364 C 566 500 582 620 604 720 C 612 760 598 790 580 800 L 60 800 C 42 790 28 760 36 720 C 58 620 74 500 72 364 C 70 200 164 92 320 92 Z\" fill=\"url(#hairBack)\"/>\n",
            "<path d=\"M 96 300 C 86 420 90 560 70 700 M 544 300 C 554 420 550 560 570 700 M 120 250 C 108 380 118 520 104 640 M 520 250 C 532 380 522 520 536 640\" fill=\"none\" stroke=\"#5A3427\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.45\"/>\n",
            // Shoulders, neck and an off-shoulder top.
            "<path d=\"M 30 800 C 50 740 150 706 250 702 L 390 702 C 490 706 590 740 610 800 Z\" fill=\"url(#shoulders)\"/>\n",
            "<path d=\"M 276 590 C 280 640 276 684 262 708 C 300 726 340 726 378 708 C 364 684 360 640 364 590 Z\" fill=\"url(#neck)\"/>\n",
            "<path d=\"M 232 716 C 260 730 290 736 300 734 M 408 716 C 380 730 350 736 340 734\" fill=\"none\" stroke=\"#E9B8A0\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.8\"/>\n",
            "<path d=\"M 38 800 C 70 764 150 748 232 756 C 284 764 356 764 408 756 C 490 748 570 764 602 800 Z\" fill=\"url(#top)\"/>\n",
            "<path d=\"M 60 800 C 100 776 170 766 232 770 C 284 776 356 776 408 770 C 470 766 540 776 580 800\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" opacity=\"0.45\"/>\n",
            // Ears, with the lobes free for earrings.
            Ear(),
            Mirror(CenterX, Ear()),
            // The face, with soft shading towards the jaw.
            $"<path d=\"{FaceOutline}\" fill=\"url(#skin)\"/>\n",
            $"<path d=\"{FaceOutline}\" fill=\"url(#jaw)\"/>\n",
            "<ellipse cx=\"226\" cy=\"492\" rx=\"60\" ry=\"38\" fill=\"url(#cheekL)\"/>\n",
            "<ellipse cx=\"414\" cy=\"492\" rx=\"60\" ry=\"38\" fill=\"url(#cheekR)\"/>\n",
            // Eyes.
            Eye(),
            Mirror(CenterX, Eye()),
            // A small nose: a soft shadow at one side, the tip and the nostrils.
            "<path d=\"M 307 446 C 305 462 304 474 303 484\" fill=\"none\" stroke=\"#EDBDA7\" stroke-width=\"4\" stroke-linecap=\"round\" opacity=\"0.45\"/>\n",
            "<ellipse cx=\"322\" cy=\"486\" rx=\"8\" ry=\"4\" fill=\"#FFF5EF\" opacity=\"0.9\"/>\n",
            "<path d=\"M 306 496 C 311 501 316 501 318 499 M 334 496 C 329 501 324 501 322 499\" fill=\"none\" stroke=\"#CD907C\" stroke-width=\"2.6\" stroke-linecap=\"round\"/>\n",
            // The bare lips in a closed smile.
            Lips("url(#lipTop)", "url(#lipBottom)"),
            $"<path d=\"{MouthLine}\" fill=\"none\" stroke=\"#A75E58\" stroke-width=\"2.2\" stroke-linecap=\"round\"/>\n",
            "<path d=\"M 272 545 C 275 550 278 552 282 552 M 368 545 C 365 550 362 552 358 552\" fill=\"none\" stroke=\"#C7887A\" stroke-width=\"2.2\" stroke-linecap=\"round\"/>\n",
            "<ellipse cx=\"322\" cy=\"567\" rx=\"13\" ry=\"3.5\" fill=\"#FFFFFF\" opacity=\"0.4\"/>\n",
            // Front hair: a fringe swept from a parting at the viewer's left over the forehead.
            FrontHair());
        return Document(Width, Height, body, defs);
    }

    const string FaceOutline =
        "M 320 178 C 420 178 484 250 486 356 C 488 440 470 510 432 566 C 398 614 356 642 320 644 C 284 642 242 614 208 566 C 170 510 152 440 154 356 C 156 250 220 178 320 178 Z";

    static string Ear() => string.Concat(
        "<path d=\"M 160 392 C 138 382 122 398 124 428 C 126 456 140 480 160 476 C 166 450 166 420 160 392 Z\" fill=\"url(#ear)\"/>\n",
        "<path d=\"M 152 406 C 140 406 136 424 140 438 C 144 450 150 456 156 454\" fill=\"none\" stroke=\"#DDA389\" stroke-width=\"3\" stroke-linecap=\"round\"/>\n");

    /// <summary>One bare eye (the left one; the right is the same drawing mirrored).</summary>
    static string Eye() => string.Concat(
        // The bare lid: its crease, and a faint shadow under the brow bone.
        "<path d=\"M 196 384 C 212 358 246 350 272 356 C 288 360 300 370 306 384\" fill=\"none\" stroke=\"#E6B6A0\" stroke-width=\"2.4\" stroke-linecap=\"round\"/>\n",
        $"<path d=\"{EyeOpening}\" fill=\"url(#eyeWhite)\"/>\n",
        "<g clip-path=\"url(#eyeL)\">\n",
        $"<circle cx=\"{N(IrisX)}\" cy=\"{N(IrisY)}\" r=\"{N(IrisR)}\" fill=\"url(#iris)\"/>\n",
        $"<circle cx=\"{N(IrisX)}\" cy=\"{N(IrisY)}\" r=\"10.5\" fill=\"#22130D\"/>\n",
        $"<circle cx=\"{N(IrisX)}\" cy=\"{N(IrisY)}\" r=\"{N(IrisR)}\" fill=\"none\" stroke=\"#3A2216\" stroke-width=\"2\" opacity=\"0.6\"/>\n",
        "<path d=\"M 186 400 C 200 380 226 370 250 370 C 276 370 294 384 304 402 L 304 372 L 186 372 Z\" fill=\"#8C6A66\" opacity=\"0.25\"/>\n",
        "</g>\n",
        $"<circle cx=\"{N(IrisX + 9)}\" cy=\"{N(IrisY - 9)}\" r=\"6\" fill=\"#FFFFFF\"/>\n",
        $"<circle cx=\"{N(IrisX - 7)}\" cy=\"{N(IrisY + 9)}\" r=\"2.6\" fill=\"#FFFFFF\" opacity=\"0.85\"/>\n",
        $"<path d=\"{UpperLid}\" fill=\"none\" stroke=\"{LidLine}\" stroke-width=\"4.2\" stroke-linecap=\"round\"/>\n",
        "<path d=\"M 196 420 C 212 432 232 438 250 438 C 270 438 286 430 296 420\" fill=\"none\" stroke=\"#C3958A\" stroke-width=\"1.6\" stroke-linecap=\"round\"/>\n",
        "<path d=\"M 299 410 C 303 412 305 415 306 418\" fill=\"none\" stroke=\"#E09A92\" stroke-width=\"2.2\" stroke-linecap=\"round\"/>\n");

    public static string Lips(string top, string bottom) => string.Concat(
        $"<path d=\"{UpperLip}\" fill=\"{top}\"/>\n",
        $"<path d=\"{LowerLip}\" fill=\"{bottom}\"/>\n");

    static string FrontHair() => string.Concat(
        "<path d=\"M 240 118 C 360 98 472 150 494 262 C 502 302 500 342 494 376 C 484 338 468 308 442 294 C 400 296 340 282 300 254 C 282 238 268 216 262 198 C 252 228 230 254 206 270 C 188 284 174 312 166 352 C 150 300 150 240 170 196 C 186 160 210 130 240 118 Z\" fill=\"url(#hairFront)\"/>\n",
        "<path d=\"M 270 150 C 320 210 390 250 462 270 M 258 176 C 246 212 228 240 206 262 M 310 126 C 370 150 436 190 474 244 M 226 150 C 196 190 178 240 172 300\" fill=\"none\" stroke=\"#5C3426\" stroke-width=\"3\" stroke-linecap=\"round\" opacity=\"0.5\"/>\n",
        "<path d=\"M 206 196 C 262 150 362 138 446 178\" fill=\"none\" stroke=\"#C68A6A\" stroke-width=\"10\" stroke-linecap=\"round\" opacity=\"0.35\"/>\n");
}
