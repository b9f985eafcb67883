#!/usr/bin/env bash
# Makes the art of the plot dress-up road that is not a dress item (those come from tools/DressArt):
#  - the plot UI bundle's frames and buttons, in the same look as the makeup studio's (PlotCommonUI);
#  - the category tab icons, chosen (DressUpIcon) and not chosen (DressUpIconBG), from one glyph per
#    category and two palettes;
#  - the dress-up room background ("dressup"), the ten free photo backdrops (photo1..photo10, one
#    template and a palette each) and the eight level photo backdrops (photo_<scene>: the level's
#    dialogue scene under a photo light).
# Re-runnable: the output depends only on this script and the committed dialogue scenes.
#
# Usage: tools/make-plot-art.sh [content folder]
#        tools/make-plot-art.sh --check   (exit 1 when the committed art differs from what it would write)
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
if [[ "${1:-}" == "--check" ]]; then
  scratch="$(mktemp -d)"
  trap 'rm -rf "$scratch"' EXIT
  cp -r "$here/../content/AssetBundles" "$scratch/AssetBundles"
  "$here/make-plot-art.sh" "$scratch" > /dev/null
  if diff -r -q "$here/../content/AssetBundles" "$scratch/AssetBundles"; then echo "make-plot-art: up to date"; exit 0; fi
  echo "make-plot-art: the committed art is stale; run tools/make-plot-art.sh" >&2
  exit 1
fi
content="${1:-$here/../content}"
bundles="$content/AssetBundles"
ui="$bundles/thumb/plotcommonui.bytes"
studio="$bundles/thumb/makeupcommonui.bytes"
mkdir -p "$ui" "$bundles/thumb/dressupicon.bytes" "$bundles/thumb/dressupiconbg.bytes"

# ---------- frames and buttons: the studio's look under the plot names ----------
for same in BigSelect BigUnSelect LittleSelect LittleUnSelect CancleSelect CancleUnSelect Video_Open Video_Close; do
  cp "$studio/$same.svg" "$ui/$same.svg"
done
cp "$studio/btn_set.svg" "$ui/Setting.svg"
cp "$studio/btn_camera.svg" "$ui/ScreenShoot.svg"
cp "$studio/btn_back.svg" "$ui/Back.svg"
cp "$studio/btn_store.svg" "$ui/Store.svg"
cat > "$ui/BackMup.svg" <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">
<circle cx="48" cy="48" r="46" fill="#FFFFFF"/><circle cx="48" cy="48" r="42" fill="none" stroke="#F7C6D9" stroke-width="4"/>
<rect x="22" y="26" width="52" height="44" rx="6" fill="#FFE3EE" stroke="#E0487F" stroke-width="5"/>
<circle cx="37" cy="40" r="6" fill="#FFC94D"/><path d="M26 66 L42 50 L52 60 L60 52 L70 66 Z" fill="#E0487F"/>
</svg>
SVG
cp "$ui/StarSelect.svg" "$ui/PhotoSelect.svg"
cp "$ui/StarUnSelect.svg" "$ui/PhotoUnSelect.svg"

# ---------- tab icons ----------
glyph() {
  case "$1" in
    DressHair)  echo '<path d="M20 62 Q18 16 48 14 Q78 16 76 62 L72 84 L62 50 Q48 40 34 50 L24 84 Z" fill="C"/><circle cx="48" cy="56" r="14" fill="L"/>' ;;
    DressColor) echo '<path d="M48 10 C48 10 20 44 20 60 A28 28 0 0 0 76 60 C76 44 48 10 48 10 Z" fill="C"/><ellipse cx="38" cy="58" rx="6" ry="10" fill="L"/>' ;;
    DressCoat)  echo '<path d="M32 16 L18 24 L8 42 L22 48 L26 40 L26 84 L70 84 L70 40 L74 48 L88 42 L78 24 L64 16 Q48 30 32 16 Z" fill="C"/><path d="M40 40 L56 40" stroke="L" stroke-width="5" stroke-linecap="round"/>' ;;
    DressPaint) echo '<path d="M30 16 L66 16 L86 80 L10 80 Z" fill="C"/><path d="M30 26 L66 26" stroke="L" stroke-width="5"/>' ;;
    DressDress) echo '<path d="M36 8 L44 8 L48 18 L52 8 L60 8 L62 30 L56 40 L82 88 L14 88 L40 40 L34 30 Z" fill="C"/><path d="M38 40 L58 40" stroke="L" stroke-width="5" stroke-linecap="round"/>' ;;
    DressShoes) echo '<path d="M10 60 L12 38 L30 38 Q40 56 62 58 Q84 60 86 72 L86 80 L10 80 Z" fill="C"/><path d="M10 72 L86 72" stroke="L" stroke-width="5"/>' ;;
    DressSocks) echo '<path d="M32 8 L58 8 L58 54 L78 64 Q88 74 78 84 L46 84 Q32 82 32 68 Z" fill="C"/><path d="M32 20 L58 20 M32 30 L58 30" stroke="L" stroke-width="5"/>' ;;
    DressAcc)   echo '<path d="M12 72 L16 28 L34 50 L48 20 L62 50 L80 28 L84 72 Z" fill="C"/><circle cx="48" cy="60" r="7" fill="L"/><rect x="12" y="72" width="72" height="10" rx="4" fill="C"/>' ;;
    DressBag)   echo '<path d="M34 38 Q34 14 48 14 Q62 14 62 38" fill="none" stroke="C" stroke-width="7"/><rect x="14" y="34" width="68" height="52" rx="12" fill="C"/><rect x="40" y="50" width="16" height="10" rx="3" fill="L"/>' ;;
  esac
}
for cat in DressHair DressColor DressCoat DressPaint DressDress DressShoes DressSocks DressAcc DressBag; do
  for look in chosen plain; do
    if [[ $look == chosen ]]; then colour="#E0487F"; light="#FFD3E3"; dir=dressupicon; else colour="#A58FCB"; light="#EDE6F7"; dir=dressupiconbg; fi
    body="$(glyph "$cat")"; body="${body//\"C\"/\"$colour\"}"; body="${body//\"L\"/\"$light\"}"
    printf '<svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">\n%s\n</svg>\n' "$body" > "$bundles/thumb/$dir.bytes/$cat.svg"
  done
done

# ---------- backdrops ----------
item() { mkdir -p "$bundles/item/$1.bytes"; echo "$bundles/item/$1.bytes/$1.svg"; }

# backdrop NAME SKY_TOP SKY_LOW FLOOR_TOP FLOOR_LOW ACCENT ARCH
backdrop() {
  local name="$1" top="$2" low="$3" ftop="$4" flow="$5" accent="$6" arch="$7" dots=""
  local i x y r
  for i in 0 1 2 3 4 5 6 7 8 9 10 11; do
    x=$(( (i * 277 + 61) % 720 )); y=$(( (i * 191 + 97) % 760 + 40 )); r=$(( (i * 37) % 34 + 14 ))
    dots+="<circle cx=\"$x\" cy=\"$y\" r=\"$r\" fill=\"$accent\" opacity=\"0.$(( (i * 7) % 4 + 2 ))\"/>"
  done
  cat > "$(item "$name")" <<EOF
<svg xmlns="http://www.w3.org/2000/svg" width="720" height="1280" viewBox="0 0 720 1280">
<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="$top"/><stop offset="1" stop-color="$low"/></linearGradient><linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="$ftop"/><stop offset="1" stop-color="$flow"/></linearGradient><radialGradient id="glow" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.75"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient></defs>
<rect x="0" y="0" width="720" height="1280" fill="url(#sky)"/>
$dots
<path d="M150 930 L150 430 A210 210 0 0 1 570 430 L570 930 Z" fill="$arch" opacity="0.55"/>
<path d="M180 930 L180 440 A180 180 0 0 1 540 440 L540 930 Z" fill="none" stroke="#FFFFFF" stroke-width="10" opacity="0.7"/>
<ellipse cx="360" cy="520" rx="300" ry="300" fill="url(#glow)"/>
<rect x="0" y="900" width="720" height="380" fill="url(#floor)"/>
<rect x="0" y="900" width="720" height="12" fill="#FFFFFF" opacity="0.5"/>
<ellipse cx="360" cy="1010" rx="250" ry="46" fill="#000000" opacity="0.08"/>
</svg>
EOF
}
backdrop photo1  "#FFF4D6" "#FFD9E6" "#F6D2C2" "#E9B8A8" "#FFFFFF" "#FFE9A8"
backdrop photo2  "#FFE1EE" "#FFC4DA" "#F2C7D6" "#DDA3BA" "#FF8FBA" "#FFD3E6"
backdrop photo3  "#BDE8FF" "#E6F7FF" "#F6E2C0" "#E5C99C" "#FFFFFF" "#8FD3F0"
backdrop photo4  "#F4E2CF" "#EBCFB4" "#B98A66" "#93684A" "#FFF3DD" "#D9B08C"
backdrop photo5  "#F2F0F7" "#E1DBEE" "#CFC6DE" "#B3A8C7" "#C9A8F0" "#FFFFFF"
backdrop photo6  "#DCEBFF" "#F4F8FF" "#FFFFFF" "#E3ECF7" "#FFFFFF" "#BFD6F2"
backdrop photo7  "#2A2160" "#5B3D9A" "#8E6BC2" "#6A4DA0" "#FFE07A" "#B79CFF"
backdrop photo8  "#DFF6D9" "#FFF2F7" "#A9DB9A" "#7FBF73" "#FF9EC4" "#FFE0F0"
backdrop photo9  "#FFB38A" "#FFD6C2" "#8E8AA6" "#6E6A86" "#FFE3A0" "#F7A38A"
backdrop photo10 "#3B2E5E" "#7A4E8E" "#4E3D6E" "#3A2D55" "#FFE9A0" "#D89CE0"

# The dressing room of the dress-up.
cat > "$(item dressup)" <<'EOF'
<svg xmlns="http://www.w3.org/2000/svg" width="720" height="1280" viewBox="0 0 720 1280">
<defs><linearGradient id="wall" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFF1F6"/><stop offset="1" stop-color="#F9DCE8"/></linearGradient><linearGradient id="floor" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#EAC9D8"/><stop offset="1" stop-color="#D7A9BF"/></linearGradient><linearGradient id="glass" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#FFFFFF"/><stop offset="1" stop-color="#E6EEFF"/></linearGradient></defs>
<rect x="0" y="0" width="720" height="1280" fill="url(#wall)"/>
<g opacity="0.35" fill="#FFFFFF"><rect x="40" y="0" width="40" height="900"/><rect x="160" y="0" width="40" height="900"/><rect x="520" y="0" width="40" height="900"/><rect x="640" y="0" width="40" height="900"/></g>
<path d="M190 860 L190 360 A170 170 0 0 1 530 360 L530 860 Z" fill="#E8B4CA"/>
<path d="M212 850 L212 366 A148 148 0 0 1 508 366 L508 850 Z" fill="url(#glass)"/>
<path d="M260 420 L330 330 M300 520 L420 370" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round" opacity="0.8"/>
<g fill="#F7C6D9"><circle cx="90" cy="200" r="26"/><circle cx="630" cy="260" r="22"/><circle cx="610" cy="140" r="12"/><circle cx="110" cy="320" r="12"/></g>
<rect x="0" y="860" width="720" height="420" fill="url(#floor)"/>
<rect x="0" y="860" width="720" height="14" fill="#FFFFFF" opacity="0.5"/>
<ellipse cx="360" cy="960" rx="230" ry="40" fill="#000000" opacity="0.07"/>
</svg>
EOF

# The level photo backdrops: each level's dialogue scene under a soft photo light and sparkles.
for scene in academy picnic cafe letter beach gallery winter ball; do
  source_svg="$bundles/item/dialog_$scene.bytes/dialog_$scene.svg"
  [[ -f "$source_svg" ]] || { echo "make-plot-art: $source_svg is missing" >&2; exit 1; }
  dest="$(item "photo_$scene")"
  sed '$d' "$source_svg" > "$dest"
  size="$(grep -o 'viewBox="0 0 [0-9]* [0-9]*"' "$source_svg" | head -1 | tr -dc '0-9 ' | awk '{print $3, $4}')"
  read -r w h <<< "$size"
  cat >> "$dest" <<EOF
<defs><radialGradient id="photolight" cx="0.5" cy="0.45" r="0.7"><stop offset="0.55" stop-color="#FFFFFF" stop-opacity="0"/><stop offset="1" stop-color="#FFF4F8" stop-opacity="0.75"/></radialGradient></defs>
<rect x="0" y="0" width="$w" height="$h" fill="url(#photolight)"/>
<g fill="#FFFFFF" opacity="0.85"><path d="M$((w/6)) $((h/5)) l8 20 l20 8 l-20 8 l-8 20 l-8 -20 l-20 -8 l20 -8 Z"/><path d="M$((w*5/6)) $((h/3)) l6 15 l15 6 l-15 6 l-6 15 l-6 -15 l-15 -6 l15 -6 Z"/><path d="M$((w*3/4)) $((h/8)) l5 12 l12 5 l-12 5 l-5 12 l-5 -12 l-12 -5 l12 -5 Z"/></g>
</svg>
EOF
done
echo "make-plot-art: done"
