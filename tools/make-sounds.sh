#!/usr/bin/env bash
# Makes every sound clip of the game with sox into content/MakeUp/Videos/ (22050 Hz, mono, 16-bit WAV).
# Re-runnable: sox runs in repeatable mode (-R seeds its noise) without dither (-D), so the same sox
# gives the same bytes each time. Short effects stay under a second; the looping tool sounds last 2-3 s
# and loop seamlessly (their tremolo and hum periods divide the length and they have no fades); the
# music is a 10 s loop whose last chord's tail is folded back onto its start.
#
# Usage: tools/make-sounds.sh [output folder]
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="${1:-$here/../content/MakeUp/Videos}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

command -v sox >/dev/null || { echo "make-sounds: sox is not installed (apt-get install sox)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

FMT=(-r 22050 -c 1 -b 16)
SOX=(sox -R -D -q)

# synth OUT SECONDS SYNTH-ARGS... [-- EFFECTS...]
synth() {
  local dest="$1" seconds="$2"; shift 2
  local gen=() fx=()
  while [[ $# -gt 0 && "$1" != "--" ]]; do gen+=("$1"); shift; done
  [[ $# -gt 0 ]] && shift
  fx=("$@")
  "${SOX[@]}" -n "${FMT[@]}" "$dest" synth "$seconds" "${gen[@]}" "${fx[@]}"
}

# fx IN OUT EFFECTS...
fx() {
  local src="$1" dest="$2"; shift 2
  "${SOX[@]}" "$src" "${FMT[@]}" "$dest" "$@"
}

# mix OUT IN... (inputs summed; each may be shorter, the result is as long as the longest)
mix() {
  local dest="$1"; shift
  if [[ $# -eq 1 ]]; then cp "$1" "$dest"; else "${SOX[@]}" -m "$@" "${FMT[@]}" "$dest"; fi
}

# at OUT IN SECONDS: IN delayed by SECONDS of silence
at() { fx "$2" "$1" pad "$3" 0; }

# note OUT SECONDS FREQUENCY GAIN: a soft bell-like ping (sine plus a quiet octave, quick decay)
note() {
  local dest="$1" seconds="$2" f="$3" gain="$4"
  synth "$work/n1.wav" "$seconds" sine "$f" -- fade q 0.005 "$seconds" "$(awk "BEGIN{print $seconds*0.9}")"
  synth "$work/n2.wav" "$seconds" sine "$(awk "BEGIN{print $f*2}")" -- fade q 0.003 "$seconds" "$(awk "BEGIN{print $seconds*0.95}")" gain -14
  mix "$work/n3.wav" "$work/n1.wav" "$work/n2.wav"
  fx "$work/n3.wav" "$dest" gain "$gain"
}

# loop IN OUT SECONDS: a seamless loop of SECONDS from IN (at least SECONDS + 0.2 long): the 0.2 s
# past the loop's end is cross-faded over its start, so the last sample runs on into the first.
# Lengths are whole samples so the loop is exactly SECONDS long.
loop() {
  local src="$1" dest="$2" n x=4410
  n=$(awk "BEGIN{printf \"%d\", $3*22050}")
  fx "$src" "$work/lp_head.wav" trim 0 "${x}s" fade q "${x}s"
  fx "$src" "$work/lp_over.wav" trim "${n}s" "${x}s" fade q 0 "${x}s" "${x}s"
  fx "$src" "$work/lp_body.wav" trim "${x}s" "$((n - x))s"
  "${SOX[@]}" -m -v 1 "$work/lp_head.wav" -v 1 "$work/lp_over.wav" "${FMT[@]}" "$work/lp_join.wav"
  "${SOX[@]}" "$work/lp_join.wav" "$work/lp_body.wav" "${FMT[@]}" "$dest"
}

# finish NAME IN: normalise to a gentle peak and write the clip
finish() { fx "$2" "$out/$1.wav" gain -n "${3:--3}"; }

# ---------- interface ----------

# A soft, rounded click: a quick falling blip.
synth "$work/click.wav" 0.06 sine 1500-700 -- fade q 0.002 0.06 0.05 lowpass 4000
finish click "$work/click.wav" -6

# A page turn: a short brushed swish rising and falling.
synth "$work/page.wav" 0.32 pinknoise -- highpass 700 lowpass 6000 fade t 0.06 0.32 0.2
finish page "$work/page.wav" -8

# The screenshot shutter: two muted clacks.
synth "$work/c1.wav" 0.03 whitenoise -- lowpass 3500 fade q 0.001 0.03 0.025
synth "$work/c2.wav" 0.04 whitenoise -- lowpass 2500 fade q 0.001 0.04 0.035
at "$work/c2d.wav" "$work/c2.wav" 0.09
mix "$work/shutter.wav" "$work/c1.wav" "$work/c2d.wav"
fx "$work/shutter.wav" "$work/shutter2.wav" pad 0 0.1
finish ScreenShoot "$work/shutter2.wav" -4

# ---------- chat ----------

note "$work/m1.wav" 0.14 880 -2
note "$work/m2.wav" 0.2 1318.5 -2
at "$work/m2d.wav" "$work/m2.wav" 0.09
mix "$work/messagechat.wav" "$work/m1.wav" "$work/m2d.wav"
finish messagechat "$work/messagechat.wav" -6

synth "$work/send.wav" 0.22 sine 500-1600 -- fade q 0.01 0.22 0.12
finish messagesend "$work/send.wav" -7

# ---------- results ----------

# Sparkles: high pings scattered over half a second.
i=0
parts=()
for spec in "2093 0.00" "3136 0.07" "2637 0.15" "4186 0.22" "3520 0.31" "4699 0.40"; do
  read -r f t <<<"$spec"
  note "$work/s$i.wav" 0.35 "$f" -4
  at "$work/sd$i.wav" "$work/s$i.wav" "$t"
  parts+=("$work/sd$i.wav")
  i=$((i + 1))
done
mix "$work/shine.wav" "${parts[@]}"
fx "$work/shine.wav" "$work/shine1.wav" pad 0 0.3 reverb 40 50 60
fx "$work/shine1.wav" "$work/shine2.wav" trim 0 0.8
finish shine "$work/shine2.wav" -6

# A cheerful jingle: a rising arpeggio landing on a bright chord.
parts=()
i=0
for spec in "523.25 0.00 0.2" "659.25 0.10 0.2" "783.99 0.20 0.2" "1046.5 0.30 0.5" "659.25 0.30 0.5" "783.99 0.30 0.5"; do
  read -r f t d <<<"$spec"
  note "$work/v$i.wav" "$d" "$f" -3
  at "$work/vd$i.wav" "$work/v$i.wav" "$t"
  parts+=("$work/vd$i.wav")
  i=$((i + 1))
done
mix "$work/victory.wav" "${parts[@]}"
fx "$work/victory.wav" "$work/victory1.wav" pad 0 0.3 reverb 30 50 50
fx "$work/victory1.wav" "$work/victory2.wav" trim 0 0.85
finish victory "$work/victory2.wav" -4

# A gentle "oh-oh": two soft falling tones.
synth "$work/f1.wav" 0.3 triangle 392 -- fade q 0.01 0.3 0.15 lowpass 2000
synth "$work/f2.wav" 0.45 triangle 311.13-293.66 -- fade q 0.01 0.45 0.3 lowpass 1800
at "$work/f2d.wav" "$work/f2.wav" 0.3
mix "$work/fail.wav" "$work/f1.wav" "$work/f2d.wav"
finish fail "$work/fail.wav" -6

# ---------- dressing (three variants of a cloth swish) ----------

synth "$work/d1.wav" 0.4 pinknoise -- bandpass 1800 1.2q fade t 0.08 0.4 0.25
finish dress "$work/d1.wav" -7
synth "$work/d2.wav" 0.45 pinknoise -- bandpass 1200 1q fade t 0.05 0.45 0.32 tremolo 18 40
finish dress2 "$work/d2.wav" -7
synth "$work/d3.wav" 0.35 brownnoise -- highpass 500 bandpass 2400 1.5q fade t 0.12 0.35 0.18
finish dress3 "$work/d3.wav" -7

# ---------- face spa ----------

# Two soft bubbly "doo" blips.
synth "$work/b1.wav" 0.14 sine 330-520 -- fade q 0.01 0.14 0.09
at "$work/b2.wav" "$work/b1.wav" 0.17
mix "$work/doudou.wav" "$work/b1.wav" "$work/b2.wav"
finish doudou "$work/doudou.wav" -6

# A small pluck, like a tweezer.
synth "$work/eyebrown.wav" 0.18 pluck 1760 -- fade q 0.002 0.18 0.12 lowpass 5000
finish eyebrown "$work/eyebrown.wav" -8

# A puff of steam: a hiss that swells and settles.
synth "$work/steam.wav" 0.9 whitenoise -- gain -6 highpass 1800 lowpass 7000 fade t 0.25 0.9 0.55
finish steam "$work/steam.wav" -12

# ---------- looping tool sounds (tremolo rates give whole cycles over the length) ----------

# Rubbing: a soft brushing that comes and goes (2 s, 3 Hz).
synth "$work/rub0.wav" 2.2 pinknoise -- gain -3 bandpass 900 0.8q tremolo 3 55
loop "$work/rub0.wav" "$work/rub.wav" 2
finish rub "$work/rub.wav" -12

# Towel rub: a drier, faster brushing (2 s, 4 Hz).
synth "$work/rubtowel0.wav" 2.2 pinknoise -- gain -3 bandpass 1800 0.9q tremolo 4 65
loop "$work/rubtowel0.wav" "$work/rubtowel.wav" 2
finish rubtowel "$work/rubtowel.wav" -12

# Running water: low rushing noise with a quick burble (3 s).
synth "$work/w1.wav" 3.2 brownnoise -- gain -3 lowpass 1400 highpass 120
synth "$work/w2.wav" 3.2 pinknoise -- gain -3 bandpass 700 1.5q tremolo 7 70
mix "$work/water0.wav" "$work/w1.wav" "$work/w2.wav"
loop "$work/water0.wav" "$work/water.wav" 3
finish water "$work/water.wav" -12

# Stirring a bowl: slow round strokes (2 s, 2 Hz).
synth "$work/mix0.wav" 2.2 brownnoise -- gain -3 lowpass 900 highpass 150 tremolo 2 75
loop "$work/mix0.wav" "$work/mix.wav" 2
finish mix "$work/mix.wav" -12

# Nail clipper: a crisp snip every half second (2 s).
synth "$work/k1.wav" 0.025 whitenoise -- gain -6 highpass 2500 fade q 0.001 0.025 0.02
synth "$work/k2.wav" 0.05 sine 3200 -- fade q 0.001 0.05 0.045 gain -12
mix "$work/k3.wav" "$work/k1.wav" "$work/k2.wav"
fx "$work/k3.wav" "$work/k4.wav" pad 0 0.45 trim 0 0.5
fx "$work/k4.wav" "$work/cutnails.wav" repeat 3
finish cutnails "$work/cutnails.wav" -8

# Nail file: bright strokes back and forth (2 s, 4 Hz).
synth "$work/friction0.wav" 2.2 whitenoise -- gain -3 bandpass 4000 1q tremolo 4 85
loop "$work/friction0.wav" "$work/friction.wav" 2
finish friction "$work/friction.wav" -14

# Hair scissors: two snips a second (2 s).
synth "$work/h1.wav" 0.04 whitenoise -- bandpass 5000 2q fade q 0.001 0.04 0.035
synth "$work/h2.wav" 0.08 sine 2600 -- fade q 0.001 0.08 0.07 gain -14
mix "$work/h3.wav" "$work/h1.wav" "$work/h2.wav"
fx "$work/h3.wav" "$work/h5.wav" pad 0.12 0.3 trim 0 0.5
fx "$work/h5.wav" "$work/scissors.wav" repeat 3
finish scissors "$work/scissors.wav" -8

# Hair dryer: airy rush over a low motor hum (3 s; 150 Hz and 300 Hz make whole cycles).
synth "$work/y1.wav" 3.2 pinknoise -- gain -3 lowpass 3200 highpass 200
synth "$work/y2.wav" 3.2 sine 150 -- gain -18
synth "$work/y3.wav" 3.2 sine 300 -- gain -24
mix "$work/hairdryer0.wav" "$work/y1.wav" "$work/y2.wav" "$work/y3.wav"
loop "$work/hairdryer0.wav" "$work/hairdryer.wav" 3
finish hairdryer "$work/hairdryer.wav" -13

# ---------- music ----------

# Soft chords, 2.5 s each (Cmaj7, Am7, Fmaj7, G6), each swelling in and fading out over 3.5 s so it
# overlaps the next; the reverb's and the last chord's tail past 10 s is folded onto the start.
bar=2.5
len=3.5
chords=("261.63 329.63 392.00 493.88" "220.00 261.63 329.63 392.00" "174.61 220.00 261.63 329.63" "196.00 246.94 293.66 329.63")
parts=()
c=0
for chord in "${chords[@]}"; do
  voices=()
  v=0
  for f in $chord; do
    synth "$work/cv$c$v.wav" "$len" sine "$f" -- tremolo 0.8 12 fade h 0.9 "$len" 1.6 gain -6
    voices+=("$work/cv$c$v.wav")
    v=$((v + 1))
  done
  # A quiet bass an octave below the root gives the pad some floor.
  root="${chord%% *}"
  synth "$work/cb$c.wav" "$len" triangle "$(awk "BEGIN{print $root/2}")" -- lowpass 600 fade h 0.9 "$len" 1.6 gain -8
  voices+=("$work/cb$c.wav")
  mix "$work/ch$c.wav" "${voices[@]}"
  at "$work/chd$c.wav" "$work/ch$c.wav" "$(awk "BEGIN{print $c*$bar}")"
  parts+=("$work/chd$c.wav")
  c=$((c + 1))
done
# A slow, quiet arpeggio on top: one chord tone every 0.625 s.
i=0
for chord in "${chords[@]}"; do
  read -r a b cc d <<<"$chord"
  for f in "$a" "$b" "$cc" "$d"; do
    note "$work/ar$i.wav" 1.0 "$(awk "BEGIN{print $f*2}")" -22
    at "$work/ard$i.wav" "$work/ar$i.wav" "$(awk "BEGIN{print $i*0.625}")"
    parts+=("$work/ard$i.wav")
    i=$((i + 1))
  done
done
mix "$work/pad.wav" "${parts[@]}"
fx "$work/pad.wav" "$work/padr.wav" pad 0 1.5 reverb 50 50 80
fx "$work/padr.wav" "$work/body.wav" trim 0 10
fx "$work/padr.wav" "$work/tail.wav" trim 10
mix "$work/bgm.wav" "$work/body.wav" "$work/tail.wav"
fx "$work/bgm.wav" "$work/bgm10.wav" trim 0 10
finish bgm "$work/bgm10.wav" -6

echo "make-sounds: wrote $(ls "$out"/*.wav | wc -l) clips to $out"
